namespace Orvane.Device;

/// <summary>What a phone would provide, for one profile. It stands in <see cref="Stage.Overlay"/>, where it shows its sheets.</summary>
public sealed class Handset : Component
{
    const float BuzzSeconds = 0.3f;

    // The swell keeps the stage's edges covered while it moves.
    static readonly AnimationClip Buzz = new(BuzzSeconds, (_, time) =>
    {
        var strength = 1 - time / BuzzSeconds;
        Stage.SceneLayer.Nudge = new(MathF.Sin(time * 110) * 6 * strength, 0);
        Stage.SceneLayer.Swell = new(1 + 0.012f * strength);
    });

    readonly Queue<(Action Answer, long AskedIn)> answers = [];
    readonly AnimationPlayer motor = new(Buzz);
    readonly Node sheets = new();

    public Handset(string profile, Registration game)
    {
        Current = this;
        Look = game.Look;
        Identity = Identity.Open(profile);
        Memory = new(profile);
        // A profile removed while the game runs is made again by the settings' next write; the account and the device follow it.
        SettingsStore.Current.Remade += () =>
        {
            Memory.Edit();
            try
            {
                Identity.WriteTo(profile);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The account cannot be written again: {error.Message}");
            }
        };
        Toasts = new(Look);
        GameServices = new(this, game.Achievements);
        Store = new(this);
        Adverts = new(this);
        Notifications = new(this);
        Sharing = new(this, Path.Combine(profile, "shared"));
        Apps = new(this, game.StorePageUrl, game.InstalledApps);
        Permissions = new(this);
    }

    public static Handset Current { get; private set; } = null!;

    public string Id => Memory.State.DeviceId;
    public Identity Identity { get; }
    public GameServices GameServices { get; }
    public Store Store { get; }
    public Adverts Adverts { get; }
    public Notifications Notifications { get; }
    public Sharing Sharing { get; }
    public Apps Apps { get; }
    public Permissions Permissions { get; }
    public Analytics Analytics { get; } = new();

    internal Look Look { get; }
    internal DeviceMemory Memory { get; }
    internal Toasts Toasts { get; }
    internal DateTime SwitchedOn { get; } = Time.UtcNow;

    public void Vibrate() => motor.Play();

    /// <summary>Answers in a later frame, as a service outside the game would.</summary>
    internal void Later(Action answer) => answers.Enqueue((answer, Time.Frame));

    internal T Show<T>(T sheet) where T : ISceneObject => sheets.Add(sheet);

    protected override Node Build() => new(motor, sheets, Toasts);

    protected override void OnFrame()
    {
        while (answers.TryPeek(out var next) && next.AskedIn < Time.Frame)
            answers.Dequeue().Answer();
        Notifications.ShowDue();
        Memory.SaveChangesAside();
    }

    protected override void OnApplicationQuit() => Memory.SaveChanges();
}
