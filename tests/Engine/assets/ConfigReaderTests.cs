/*
 * Writes YAML to a temporary file, reads it back as a Hut and checks either the values or the
 * message of the ConfigException. Each case goes through Read, which overwrites the file held by
 * the test instance; faults are expected to carry that file's name. Dispose deletes it.
 */
namespace Verdigan.Tests;

public sealed class ConfigReaderTests : IDisposable
{
    private readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    [Fact]
    public void Shorthands_and_merged_keys_are_read()
    {
        var hut = Read("""
            name: Hut
            door: [1, 2.5]
            warmth: {linear: [[0, 0], [2, 1]]}
            extension:
              <<: {name: Shed, beds: 3}
              beds: 4
            """);

        // Halfway to 1 on a line from (0, 0) to (2, 1), the curve gives 0.5 / 2 = 0.25.
        Assert.Equal((new Vector2(1, 2.5f), 0.25f), (hut.Door, hut.Warmth?.Evaluate(0.5f)));
        // The name comes from the merged map alone, while the extension's own 4 beds win over the
        // merged 3.
        Assert.Equal(("Shed", 4), (hut.Extension?.Name, hut.Extension?.Beds));
    }

    [Theory]
    [InlineData("name: Hut\nbedz: 2", "line 2, key 'bedz'")]
    [InlineData("name: Hut\n\nbeds: many", "line 3, key 'beds'")]
    [InlineData("name: Hut\nextension:\n  beds: 1", "line 3, key 'Name'")]
    [InlineData("name: Hut\npicture: no/such-sprite", "line 2, key 'picture'")]
    [InlineData("name: Hut\nbeds: : [", "line 2")]
    [InlineData("name: Hut\ndoor: [1,\n  2\nbeds: 3\n", "line 2, column 7: this '[' is never closed")]
    [InlineData("name: Hut\nextension: {name: Shed\n", "line 2, column 12: this '{' is never closed")]
    [InlineData("name: Hut\ndoor: [1, 2]]\n", "line 2, column 13")]
    public void A_fault_is_named_by_file_line_and_key(string yaml, string place) =>
        Assert.Contains($"{Path.GetFileName(file)}, {place}", Assert.Throws<ConfigException>(() => Read(yaml)).Message);

    [Theory]
    [InlineData("name: Hut\nbedz: 2", "Hut has no such key; it takes 'name', 'beds', 'door', 'market', 'warmth', 'picture', 'extension'")]
    [InlineData("name: Hut\nmarket: Someday", "'Someday' is not a DayOfWeek; it may be 'Sunday', 'Monday', 'Tuesday'")]
    public void A_mistake_names_what_would_have_been_valid(string yaml, string names) =>
        Assert.Contains(names, Assert.Throws<ConfigException>(() => Read(yaml)).Message);

    private Hut Read(string yaml)
    {
        File.WriteAllText(file, yaml);
        return ConfigReader.Read<Hut>(file);
    }

    /// <summary>
    /// The refusal of 'bedz' lists these properties in this order, so renaming or reordering them
    /// breaks that case.
    /// </summary>
    public sealed class Hut
    {
        public required string Name { get; init; }
        public int Beds { get; init; }
        public Vector2 Door { get; init; }
        public DayOfWeek Market { get; init; }
        public Curve? Warmth { get; init; }
        public Sprite? Picture { get; init; }
        public Hut? Extension { get; init; }
    }
}
