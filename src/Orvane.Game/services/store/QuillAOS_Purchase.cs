using Orvane.Device;
using static Orvane.Game.Quill_Common.EVENT;

namespace Orvane.Game;

/// <summary>The store front: it turns the shops' requests into purchases, and hands each completed one to the lobby.</summary>
public sealed class QuillAOS_Purchase : Component
{
    static Store Store => Handset.Current.Store;
    static SettingsStore Settings => SettingsStore.Current;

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
        if (!Store.Owned.Contains(sku))
            MarkGranted(sku, false);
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
        foreach (var sku in Store.Owned.Where(IsGranted).ToList())
            Store.Consume(sku);
        Connect();
    }

    // The mark reaches the disk in the same write as the save that holds the grant, so a crash before the consume cannot pay twice.
    static void Complete(string sku)
    {
        if (!IsGranted(sku))
        {
            var before = SavedPurchases();
            MarkGranted(sku, true);
            try
            {
                EventManager.Broadcast(PurchaseItemResult, sku);
            }
            finally
            {
                // Until the saved list has grown nobody has granted anything, and the product stays owned.
                MarkGranted(sku, SavedPurchases() > before);
            }
        }
        Settings.Save();
        if (IsGranted(sku) && !Settings.IsFailing)
            Store.Consume(sku);
    }

    /// <summary>Whether the latest purchase of a product has been paid out.</summary>
    static bool IsGranted(string sku) => Settings.GetInt($"Granted_{sku}") == 1;

    static void MarkGranted(string sku, bool granted) => Settings.SetInt($"Granted_{sku}", granted ? 1 : 0);

    static int SavedPurchases() => SaveData.TryParse(UserData.Instance.GetSaveData(), out var save) ? save.purchase_list.Count : 0;
}
