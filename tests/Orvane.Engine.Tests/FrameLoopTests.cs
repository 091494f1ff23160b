/*
 * Checks the order in which a frame does its work: component hooks, waits, tweens, input and scene
 * changes. Probes write each hook they receive to the shared Log, or run an action given to them,
 * and Step drives the frames by hand, so that time passes only when a test says so. An unqualified
 * Step is an eighth of a second, on which the expected counts and positions rest.
 */
namespace Orvane.Engine.Tests;

public class FrameLoopTests : StageTest
{
    [Fact]
    public void Hooks_run_in_tree_order_and_creation_waits_for_the_first_activation()
    {
        var child = new Probe("child", Log).Hidden();
        // The child is hidden when it is shown with its parent, so its create hook waits for
        // SetActive below; the "first" hooks wait for the Step.
        var parent = Show(new Probe("parent", Log).With(child));
        child.SetActive(true);
        Step();
        parent.SetActive(false);
        parent.Node.Destroy();
        Assert.Equal(
            ["parent create", "parent on", "child create", "child on", "parent first", "child first", "parent off", "child off", "parent destroy", "child destroy"],
            Log);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void A_component_that_hides_itself_while_it_is_created_is_never_activated()
    {
        Probe shy = null!;
        // The variable is declared beforehand because the action refers to the very probe being
        // built.
        shy = new Probe("shy", Log, created: () => shy.SetActive(false));
        Show(shy);
        Step();
        Assert.Equal(["shy create", "shy off"], Log);
    }

    [Fact]
    public void A_failing_hook_is_reported_and_the_frame_goes_on()
    {
        var frames = 0;
        Show(new Node(new Probe("bad", Log, () => throw new InvalidOperationException()), new Probe("good", Log, () => frames++)));
        Step(2);
        // Two errors in two frames: the failing hook is called again in the next frame, and its
        // neighbour on the same node still runs each time.
        Assert.Equal((2, 2), (Errors.Count, frames));
    }

    [Fact]
    public void A_sequence_waits_in_engine_time_and_does_not_outlive_a_deactivation()
    {
        var (owner, done) = (Show(new Probe("owner", Log)), 0);
        owner.After(Wait.Seconds(0.5f), () => done++);
        // At scale 0 ten frames add nothing to the wait. Afterwards three steps make 0.375 s, and
        // the fourth reaches 0.5 s.
        Time.Scale = 0;
        Step(10);
        Time.Scale = 1;
        Step(3);
        Assert.Equal(0, done);
        Step();
        Assert.Equal(1, done);

        owner.After(Wait.Frame, () => done++);
        // Hiding the owner drops the wait for good; showing it again does not take it up.
        owner.SetActive(false);
        owner.SetActive(true);
        Step(3);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("frame hook")]
    public void A_pause_stops_the_very_frame_in_which_it_comes(string from)
    {
        var (owner, done) = (Show(new Probe("owner", Log, () => Time.Scale = from == "frame hook" ? 0 : Time.Scale)), 0);
        Show(new Button { OnClick = () => Time.Scale = 0 }.Sized(100));
        owner.After(Wait.Seconds(1f / 60), () => done++);
        // The wait and the move would both be over within this single frame, so a pause that came
        // one frame late would show in either.
        owner.MoveX(100, 1f / 60);
        if (from == "click")
            Click(0, 0);
        else
            Step(seconds: 1f / 60);
        Assert.Equal((0, 0f, 0f), (done, Time.Delta, owner.Node.Position.X));
    }

    [Fact]
    public void Tweens_follow_the_battle_speed_and_complete_once()
    {
        var (node, completed) = (Show(new Node()), 0);
        node.MoveX(100, 1).Eased(Ease.Linear).Then(() => completed++);
        Time.TweenScale = 4;
        Step();
        // One step of 0.125 s at four times the speed is 0.5 s, half of the move.
        Assert.Equal(50, node.Position.X);
        // This jumps to the end and runs Then; the four steps after it must not run it again.
        node.CompleteTweens();
        Step(4);
        Assert.Equal((100, 1), (node.Position.X, completed));
    }

    [Fact]
    public void The_last_scene_asked_for_is_the_only_one_left()
    {
        foreach (var name in new[] { "a", "b", "c" })
            Scenes.Register(name, () => new Probe(name, Log));
        Scenes.Load("a");
        Scenes.BeginLoad("b");
        // No frame passes between the two requests, so "c" replaces "b" before "b" is ever
        // created.
        Scenes.BeginLoad("c");
        Step();
        Assert.Equal("c", Assert.Single(Stage.SceneLayer.Children).Name);
        Assert.DoesNotContain("b create", Log);
    }
}
