namespace Orvane.Engine;

/// <summary>Paces the attempts to write again after a write failed: a full disk is tried every little while, not in every frame.</summary>
public sealed class WriteRetry
{
    /// <summary>The least time between two attempts that no new change asks for.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromSeconds(2);

    double failedAt = double.NaN;

    /// <summary>Whether the last attempt failed, so that the disk is behind.</summary>
    public bool IsFailing => !double.IsNaN(failedAt);

    /// <summary>Whether it is time to try again. A clock that went back, as at the start of a run, counts as time passed.</summary>
    public bool IsDue => IsFailing && (Time.SinceStart - failedAt >= Pause.TotalSeconds || Time.SinceStart < failedAt);

    public void Failed() => failedAt = Time.SinceStart;

    public void Succeeded() => failedAt = double.NaN;
}
