using System.Globalization;

namespace Orvane.Device;

/// <summary>Something that the store sells; the price is written as the player sees it.</summary>
public sealed record Product(string Sku, string Price, string Picture, Phrase Name)
{
    public decimal Amount => decimal.TryParse(Digits, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    string Digits => string.Concat(Price.Where(letter => letter == '.' || char.IsAsciiDigit(letter)));
}

/// <summary>A store that charges no money. A purchase is on disk before the game hears of it, and stays owned until it is consumed.</summary>
public sealed class Store(Handset device)
{
    List<Product>? products;

    public bool IsConnected { get; private set; }
    public bool IsInventoryLoaded => products != null;

    /// <summary>The SKUs bought and not yet consumed, oldest first.</summary>
    public IReadOnlyList<string> Owned => device.Memory.State.OwnedPurchases;

    public Product? Find(string sku) => products?.Find(product => product.Sku == sku);

    /// <param name="connected">Runs only when it worked.</param>
    public void Connect(Action connected) => device.Later(() =>
    {
        IsConnected = App.IsOnline;
        if (IsConnected)
            connected();
    });

    public void RetrieveProducts(List<Product> offered, Action<bool> done) => device.Later(() =>
    {
        var reached = IsConnected && App.IsOnline;
        if (reached)
            products = offered;
        done(reached);
    });

    public void Purchase(string sku, Action<bool> done)
    {
        if (Find(sku) is { } product)
            device.Show(new StoreSheet(device.Look, product, confirmed => done(confirmed && Record(sku))));
        else
            device.Later(() => done(false));
    }

    public void Consume(string sku)
    {
        device.Memory.Edit().OwnedPurchases.Remove(sku);
        device.Memory.SaveChanges();
    }

    bool Record(string sku)
    {
        device.Memory.Edit().OwnedPurchases.Add(sku);
        if (device.Memory.SaveChanges())
            return true;
        device.Memory.State.OwnedPurchases.Remove(sku);
        device.Toasts.Show("Images/Common/hub_shop", Localization.Get("Device_Store"), Localization.Get("Device_WriteFailed"));
        return false;
    }
}
