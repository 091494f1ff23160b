namespace Orvane.Engine;

/// <summary>Toggles of which one is on at a time.</summary>
public sealed class ToggleGroup
{
    internal Toggle? Chosen { get; set; }
}

/// <summary>A button that is on or off and shows one of two looks. A click changes the value before <see cref="Button.OnClick"/> runs.</summary>
public class Toggle(Node on, Node off, ToggleGroup? group = null) : Button(on.Hidden(), off)
{
    /// <summary>Runs whenever the value changes, by a click, by code or by the group.</summary>
    public Action? OnChange { get; set; }

    public bool Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            on.SetActive(value);
            off.SetActive(!value);
            if (value && group != null && group.Chosen != this)
            {
                group.Chosen?.Value = false;
                group.Chosen = this;
            }
            OnChange?.Invoke();
        }
    }

    protected internal override void Click()
    {
        if (Enabled)
            Value = group != null || !Value;
        base.Click();
    }
}
