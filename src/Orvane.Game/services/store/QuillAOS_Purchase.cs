using Orvane.Device;
using static Orvane.Game.Quill_Common.EVENT;

namespace Orvane.Game;

/// <summary>The store front: it turns the shops' requests into purchases, and hands each completed one to the lobby.</summary>
public sealed class QuillAOS_Purchase : Component
{
    static Store Store => Handset.Current.Store;

    public static bool IsInventoryLoaded() => Store.IsInventoryLoaded;
    public static bool IsConnected() => Store.IsConnected;

    public void Connect() => Store.Connect(() =>
        Store.RetrieveProducts(DeviceSetup.Products(), loaded => EventManager.Broadcast(InAppInventoryLoaded, loaded)));

    public void PurchaseItem(string sku)
    {
        if (Store.IsInventoryLoaded && Store.Owned.Contains(sku))
        {
            Complete(sku);
            return;
        }
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        Store.Purchase(sku, bought =>
        {
            EventManager.Broadcast(LoadingUI.EVENT.HIDE);
            if (bought)
                Complete(sku);
        });
    }

    /// <summary>Completes the oldest purchase that is still owned.</summary>
    public void RestoreItem()
    {
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        Store.RetrieveProducts(DeviceSetup.Products(), loaded =>
        {
            EventManager.Broadcast(LoadingUI.EVENT.HIDE);
            if (loaded && Store.Owned is [var first, ..])
                Complete(first);
        });
    }

    protected override void OnFirstFrame()
    {
        EventManager.AddListener(Quill_Common.EVENT.PurchaseItem, PurchaseItem);
        EventManager.AddListener(Quill_Common.EVENT.RestoreItem, RestoreItem);
        EventManager.AddListener(InAppConnect, Connect);
        Connect();
    }

    // The saved list of purchases is the receipt. Until it has grown nobody has granted anything, and the product stays owned.
    static void Complete(string sku)
    {
        var before = SavedPurchases();
        EventManager.Broadcast(PurchaseItemResult, sku);
        if (SavedPurchases() > before && !SettingsStore.Current.IsFailing)
            Store.Consume(sku);
    }

    static int SavedPurchases() => SaveData.TryParse(UserData.Instance.GetSaveData(), out var save) ? save.purchase_list.Count : 0;
}
