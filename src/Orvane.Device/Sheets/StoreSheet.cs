/*
 * Puts a yes-or-no question and hands the reply to the callback. The confirm button answers true,
 * while the cancel button and the back key go through Dismiss and answer false.
 */
namespace Orvane.Device;

/// <summary>Asks whether to buy a product, and says that no money is charged.</summary>
sealed class StoreSheet(Look look, Product product, Action<bool> answered) : Sheet(look)
{
    protected override ISceneObject Content()
    {
        var confirm = Look.MainButton("Device_Confirm").Named("store_confirm");
        confirm.OnClick = () => Answer(true);
        return Look.Window("Device_Store", 620,
        [
            new Node(Look.Shine(360), new Sprite(product.Picture).Sized(210).Bobbing(4)).Tall(220),
            Line(Look.Heading, product.Name.ToString()),
            new Row(WideGap, Line(Look.Strong, $"[s]{product.Price}[/s]"), Caption(Look.Figure, "Device_Free")),
            new Row(WideGap,
                new Sprite("Images/Common/ui_shield").Sized(40),
                new Label(Look.Body) { Key = "Device_NoCharge", Wraps = true, TextAnchor = Anchor.Left }.Grow()).Padded(WideGap).Skinned(Look.Well),
            new Row(WideGap, Dismissing(Look.OtherButton("Base_Cancel")).Named("store_cancel").Grow(), confirm.Grow()),
        ]);
    }

    /// <summary>
    /// The inherited version only destroys the node, which would leave the caller without an
    /// answer.
    /// </summary>
    protected override void Dismiss() => Answer(false);

    void Answer(bool confirmed)
    {
        // Destroyed before the callback runs, so an exception there cannot keep the sheet from
        // being closed.
        Node.Destroy();
        answered(confirmed);
    }
}
