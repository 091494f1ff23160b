using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Engine;

/// <summary>Values from which each particle draws its own.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);
    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw() => float.Lerp(Min, Max, Random.Shared.NextSingle());
}

/// <summary>What a particle system emits. Lengths are units, times seconds, angles degrees anticlockwise from the right.</summary>
public sealed record Emitter
{
    public required string Picture { get; set; }

    /// <summary>Particles emitted at once when the emitter starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second, for <see cref="Duration"/>.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the system starts as if it had been running for a while, as weather does.</summary>
    public bool Prewarm { get; set; }

    public Spread Life { get; set; } = 1;
    public Spread X { get; set; }
    public Spread Y { get; set; }
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>How far out along its direction a particle starts; with a negative speed, particles gather.</summary>
    public Spread Radius { get; set; }

    public Spread Speed { get; set; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which speed is lost.</summary>
    public float Drag { get; set; }

    /// <summary>The length of the picture's longer side at birth.</summary>
    public Spread Size { get; set; } = 32;

    /// <summary>The size at the end of life, as a factor.</summary>
    public float EndScale { get; set; } = 1;

    public Spread Angle { get; set; }
    public Spread Spin { get; set; }

    /// <summary>The shares of a life spent appearing and vanishing.</summary>
    public float FadeIn { get; set; }

    public float FadeOut { get; set; } = 0.5f;
    public float Opacity { get; set; } = 1;

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public bool Additive { get; set; } = true;

    /// <summary>Reads the emitters of an effect resource, or null when there is none. Spreads are numbers or pairs; colours are "RRGGBB".</summary>
    public static Emitter[]? Load(string path) =>
        Assets.ReadText(path, ".json") is { } json ? JsonSerializer.Deserialize(json, EmitterJson.Default.EmitterArray) : null;
}

[JsonSourceGenerationOptions(Converters = [typeof(SpreadConverter), typeof(ColorConverter)], UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(Emitter[]))]
partial class EmitterJson : JsonSerializerContext
{
    internal sealed class SpreadConverter : JsonConverter<Spread>
    {
        public override Spread Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonElement.ParseValue(ref reader) is var value && value.ValueKind == JsonValueKind.Array ? (value[0].GetSingle(), value[1].GetSingle()) : (Spread)value.GetSingle();

        public override void Write(Utf8JsonWriter writer, Spread value, JsonSerializerOptions options) => throw new NotSupportedException();
    }

    internal sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Engine.Color.Hex(Convert.ToInt32(reader.GetString(), 16));
        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => throw new NotSupportedException();
    }
}
