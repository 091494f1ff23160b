/*
 * Runs iterators of timed steps for components: Start runs the first step at once, and the Wait it
 * yields decides when the next one runs. Stage calls Advance twice a frame, after OnFrame and
 * after drawing, and each pass resumes only sequences whose wait is meant for it. A sequence is
 * tied to its owner's generation and leaves Running once that has changed.
 */
namespace Orvane.Engine;

/// <summary>What a timed sequence yields to say when it goes on.</summary>
public readonly record struct Wait(float EngineSeconds, bool ForEndOfFrame = false, Func<bool>? Condition = null)
{
    public static Wait Frame => default;
    public static Wait EndOfFrame => new(0, ForEndOfFrame: true);
    public static Wait Seconds(float seconds) => new(seconds);
    public static Wait Until(Func<bool> condition) => new(0, Condition: condition);
}

/// <summary>A running timed sequence.</summary>
public sealed class Sequence
{
    static readonly List<Sequence> Running = [];

    readonly Component owner;
    readonly int generation;
    readonly IEnumerator<Wait> steps;
    Wait wait;
    long waitingSince;
    float waited;
    bool ended;

    Sequence(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        generation = owner.Generation;
    }

    public bool IsRunning => !ended && owner.Generation == generation;

    public void Stop() => ended = true;

    internal static Sequence Start(Component owner, IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(owner, steps) { ended = !owner.Node.ActiveInHierarchy };
        if (sequence.IsRunning)
        {
            Running.Add(sequence);
            sequence.Resume();
        }
        return sequence;
    }

    internal static void Advance(bool endOfFrame)
    {
        // A step may start further sequences, so the count is taken first: those added meanwhile
        // wait for a later pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].IsRunning && Running[i].wait.ForEndOfFrame == endOfFrame)
                Stage.Guard(Running[i], static sequence => sequence.ResumeIfDue());
        }
        Running.RemoveAll(static sequence => !sequence.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    void ResumeIfDue()
    {
        // Without this, a Frame wait begun in OnFrame would end in the same frame. With frames of
        // 0.02 seconds, a wait of 0.05 begun in frame 10 resumes in frame 13, at 0.06.
        if (waitingSince == Time.Frame && !wait.ForEndOfFrame)
            return;
        waited += Time.Delta;
        if (waited >= wait.EngineSeconds && wait.Condition?.Invoke() != false)
            Resume();
    }

    void Resume()
    {
        ended |= !steps.MoveNext();
        (wait, waitingSince, waited) = (steps.Current, Time.Frame, 0);
    }
}
