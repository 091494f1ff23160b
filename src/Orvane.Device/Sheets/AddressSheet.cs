namespace Orvane.Device;

/// <summary>An address that no program of the machine would take, shown so that the player can copy it and use it elsewhere.</summary>
sealed class AddressSheet(Look look, string title, string note, string address, Action copied) : Sheet(look)
{
    protected override ISceneObject Content()
    {
        var copy = Look.OtherButton("Device_Copy").Named("address_copy");
        copy.OnClick = copied;
        return Look.Window(title, 720,
        [
            new Label(Look.Body) { Key = note, Wraps = true },
            new Label(Look.Strong) { Text = address, IsPlain = true, Wraps = true }.Named("address").Padded(WideGap, Gap).Skinned(Look.Well),
            new Row(WideGap, copy.Grow(), Dismissing(Look.MainButton("Base_OK")).Named("address_close").Grow()),
        ]);
    }
}
