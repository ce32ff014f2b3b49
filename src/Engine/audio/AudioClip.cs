namespace Verdigan.Engine.Audio;

/// <summary>
/// A sound, by the address of its recipe: <c>"effects/knife1"</c> is <c>assets/sounds/effects/knife1.yaml</c>.
/// It is synthesised in the background, and only once there is a device to play it on.
/// </summary>
public sealed class AudioClip : IParsable<AudioClip>
{
    /// <summary>A longer clip gives its memory back when nothing plays it.</summary>
    private const float LongestKeptSeconds = 10;

    private readonly Lazy<SoundRecipe> recipe;
    private readonly WeakReference<Task<SampleBuffer>?> inUse = new(null);
    private readonly Lock gate = new();
    private Task<SampleBuffer>? kept;

    internal AudioClip(string address)
    {
        Address = address;
        recipe = new Lazy<SoundRecipe>(() => SoundLibrary.Read<SoundRecipe>(address));
    }

    public string Address { get; }
    public string Name => Path.GetFileName(Address);
    public SoundRecipe Recipe => recipe.Value;

    /// <summary>Seconds, at a pitch of 1.</summary>
    public float Length => Recipe.Length;

    internal bool IsShort => Length <= LongestKeptSeconds;

    public static AudioClip Load(string address) =>
        SoundLibrary.Find(address) ?? throw new FileNotFoundException($"There is no sound '{address}'.");

    public static AudioClip Parse(string s, IFormatProvider? provider) =>
        SoundLibrary.Find(s) ?? throw new FormatException($"There is no sound '{s}'.");

    public static bool TryParse(string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out AudioClip result) =>
        (result = SoundLibrary.Find(s ?? "")) is not null;

    /// <summary>The clip's samples, begun on another thread if they are not already at hand.</summary>
    public Task<SampleBuffer> Synthesise()
    {
        lock (gate)
        {
            if ((kept ?? (inUse.TryGetTarget(out var shared) ? shared : null)) is { } begun)
                return begun;

            var samples = Task.Run(() => Synthesiser.Render(Recipe));
            samples.ContinueWith(failed => Log.Error($"{Address}: {failed.Exception}"), TaskContinuationOptions.OnlyOnFaulted);
            inUse.SetTarget(samples);
            kept = IsShort ? samples : null;
            return samples;
        }
    }

    public override string ToString() => Address;
}
