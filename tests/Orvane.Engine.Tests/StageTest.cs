/*
 * Gives tests a started stage and short ways to show parts, run frames and send input. Stage is
 * static, and xUnit builds a new instance for each test, so the constructor starts the stage anew
 * each time. What the stage reports through OnError gathers in Errors, where a test has to look
 * for itself.
 */
namespace Orvane.Engine.Tests;

/// <summary>A fresh stage, and a component that writes down its hooks.</summary>
public abstract class StageTest
{
    protected static readonly TextStyle Style = new(20, Color.White);

    protected StageTest() => Stage.Start(new() { OnError = Errors.Add, OnMissing = _ => { } });

    protected List<Exception> Errors { get; } = [];
    protected List<string> Log { get; } = [];

    /// <summary>
    /// Lays out at once, so a test may read sizes and positions straight away.
    /// </summary>
    protected static T Show<T>(T part) where T : ISceneObject
    {
        Stage.SceneLayer.Add(part);
        Stage.Layout();
        return part;
    }

    protected static void Step(int frames = 1, float seconds = 0.125f)
    {
        for (var frame = 0; frame < frames; frame++)
            Stage.Frame(seconds);
    }

    /// <summary>
    /// The inputs are posted before the single frame runs, so that frame meets them together, in
    /// the order given.
    /// </summary>
    protected static void Send(params InputEvent[] inputs)
    {
        Array.ForEach(inputs, Input.Post);
        Step(seconds: 1f / 60);
    }

    protected static void Click(float x, float y) => Send(new InputEvent.Down(new(x, y)), new InputEvent.Up(new(x, y)));

    protected sealed class Probe(string name, List<string> log, Action? frame = null, Action? created = null) : Component
    {
        protected override void OnCreate()
        {
            log.Add($"{name} create");
            created?.Invoke();
        }

        protected override void OnActivate() => log.Add($"{name} on");
        protected override void OnFirstFrame() => log.Add($"{name} first");
        protected internal override void OnFrame() => frame?.Invoke();
        protected override void OnDeactivate() => log.Add($"{name} off");
        protected override void OnDestroy() => log.Add($"{name} destroy");
    }
}
