namespace Orvane.Game;

/// <summary>The switch that repeats a failed evolution, as both evolution popups show it.</summary>
public sealed class AutoRetrySwitch : Component
{
    const float Delay = 0.5f;

    Toggle tg_auto_retry = null!;

    /// <summary>Runs the next step of the retry in a moment, if by then the switch is still on and its popup still open.</summary>
    public void Continue(Action step)
    {
        if (!LobbyConfig.is_auto_evolution_retry)
            return;
        After(Wait.Seconds(Delay), () =>
        {
            if (LobbyConfig.is_auto_evolution_retry)
                step();
        });
    }

    protected override Node Build() => Row(Space.M, tg_auto_retry = Switch(), Caption("Evolution_Retry", Text.Strong));

    protected override void OnCreate() => tg_auto_retry.OnClick = () => LobbyConfig.is_auto_evolution_retry = tg_auto_retry.Value;

    protected override void OnActivate() => OnFrame();

    protected override void OnFrame() => tg_auto_retry.Value = LobbyConfig.is_auto_evolution_retry;
}
