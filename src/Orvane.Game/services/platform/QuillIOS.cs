namespace Orvane.Game;

/// <summary>The iPhone's counterpart of the Android helpers; it has no behaviour.</summary>
public sealed class QuillIOS : Component;
