/*
 * Plays one effect through the EffectManager and checks when its object is handed out again, when
 * nothing is played, and that hiding its host ends it for good.
 */
using static Orvane.Game.EffectManager.NAME;

namespace Orvane.Game.Tests;

public class EffectTests
{
    static EffectObject? Play(Node? inFrontOf = null) => EffectManager.Instance.Play(DoubleSlash, default, inFrontOf);

    [Fact]
    public void An_effect_is_reused_once_it_is_over_even_if_one_long_frame_swallowed_it()
    {
        using var game = GameDriver.InLobby().Pass(3);
        var first = Play();
        Assert.NotSame(first, Play());
        // A few long frames replace many short ones; an effect that ends inside one must still
        // free its object.
        game.Step(5, seconds: 0.33f);
        Assert.Empty(game.All<EffectObject>());
        Assert.Same(first, Play());

        game.Player.is_high_quaility = false;
        Assert.Null(Play());
    }

    [Fact]
    public void An_effect_hidden_with_its_host_does_not_come_back_with_it()
    {
        using var game = GameDriver.InLobby();
        var host = Stage.SceneLayer.Add(new Node(new Node()));
        var effect = Play(host.Children[0])!;
        host.SetActive(false);
        host.SetActive(true);
        Assert.False(effect.Node.ActiveInHierarchy);
    }
}
