namespace Orvane.Game;

/// <summary>One request to the message box. Its callbacks may be set after it was queued.</summary>
public sealed class NoticeInfo(NoticePopup.TYPE type, string msg)
{
    public Action<object?>? YesFunction, NoFunction;
    public readonly NoticePopup.TYPE type = type;
    public readonly string msg = msg;
    public object? yesObj, noObj;
}
