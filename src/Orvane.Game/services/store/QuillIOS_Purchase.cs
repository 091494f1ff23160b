namespace Orvane.Game;

/// <summary>The iPhone's store front, which answers no request: only Android sells.</summary>
public sealed class QuillIOS_Purchase : Component;
