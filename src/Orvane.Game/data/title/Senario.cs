namespace Orvane.Game;

/// <summary>One speaker's turn in a story.</summary>
public sealed class Senario(int[] indices, bool is_left, string image)
{
    /// <summary>What is said, as positions in the story's own list of text keys.</summary>
    public List<int> index_list = [.. indices];

    public string image = image;
    public bool is_left = is_left;

    public Senario() : this([], true, "") { }

    public Senario(int index, bool is_left, string image) : this([index], is_left, image) { }
}
