namespace Orvane.Game;

/// <summary>The title data's list of rewarded-video providers.</summary>
public sealed class QuillVideo
{
    public enum KIND { VistaAds }

    public List<KIND> kind = [];
}
