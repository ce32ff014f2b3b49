/*
 * Breaks three files in a temporary copy of the sounds, each in a different way, and checks what
 * SoundLibrary.Faults reports for them. The real sounds are read but not changed, and the copy is
 * deleted afterwards.
 */
namespace Verdigan.Tests;

/// <summary>A mistake in a sound is found before the game starts, not when the sound first plays.</summary>
public sealed class SoundCheckTests : IDisposable
{
    private readonly DirectoryInfo copy = DataCopies.OfYaml(SoundLibrary.Folder, "verdigan-sounds-");

    public void Dispose() => copy.Delete(recursive: true);

    [Fact]
    public void Each_bad_value_and_unknown_instrument_is_named_by_file_line_and_key()
    {
        using var game = HeadlessGame.EngineOnly();
        Assert.Empty(SoundLibrary.Faults(SoundLibrary.Folder));

        Replace("effects/assign-job.yaml", "length: 0.35", "length: long");
        Replace("music/main-menu.yaml", "  - instrument: guitar\n", "  - instrument: guitr\n");
        Replace("instruments/bass.yaml", "decay: 3.5", "decay: [3.5");

        var faults = SoundLibrary.Faults(copy.FullName);

        // An exact count shows that no mistake hides another or is reported twice.
        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, fault => fault.Contains("assign-job.yaml, line 2, key 'length'"));
        Assert.Contains(faults, fault => fault.Contains("main-menu.yaml: there is no instrument 'guitr'"));
        Assert.Contains(faults, fault => fault.Contains("bass.yaml, line 3"));
    }

    private void Replace(string file, string text, string by)
    {
        var path = Path.Combine(copy.FullName, file);
        // String.Replace does nothing when the text is absent, so a sound edited since would
        // otherwise leave the copy unbroken without a word.
        Assert.Contains(text, File.ReadAllText(path));
        File.WriteAllText(path, File.ReadAllText(path).Replace(text, by));
    }
}
