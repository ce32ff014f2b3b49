/*
 * Defines the objects that hold one setting each: named options, whole numbers and slider
 * positions. They share a preference key, a reset and a change event, which every Set raises after
 * storing the value. The option and slider kinds keep a copy in memory that the first read fills
 * by way of Set; the whole-number kind reads the preferences each time.
 */
namespace Verdigan.Shell;

public static partial class GameUserSettings
{
    private abstract class GameSettingObject(string prefID)
    {
        public event Action? OnValueChanged;

        protected string PrefID => prefID;

        public abstract void ResetToDefault();

        protected void AlertValueChanged() => OnValueChanged?.Invoke();
    }

    /// <summary>A choice among named options. A stored name that is not one of them gives way to the default.</summary>
    private abstract class GameStringSettingObject(string prefID, string defaultOption) : GameSettingObject(prefID)
    {
        private string? chosen;

        public string Value => chosen ?? Initialise();

        public abstract IReadOnlyList<(string Option, IOption Data)> Options { get; }

        protected string DefaultOption => defaultOption;

        public override void ResetToDefault() => Set(defaultOption);

        public void Set(string option)
        {
            // The copy is assigned before the event goes out, so a listener that reads Value gets
            // it at once and does not enter Initialise again.
            Preferences.Set(PrefID, chosen = option);
            AlertValueChanged();
        }

        private string Initialise()
        {
            var stored = Preferences.GetString(PrefID);
            var isOption = Options.Any(it => it.Option == stored);
            if (!isOption)
                Preferences.Reject(PrefID, $"is not one of its options ({string.Join(", ", Options.Select(it => it.Option))})");

            // Even a valid name goes through Set, so the first read writes it back and raises the
            // event.
            Set(isOption ? stored : defaultOption);
            return Value;
        }
    }

    private sealed class GameStringSettingObject<TOptionData>(
        string prefID, OrderedDictionary<string, TOptionData> optionsWithData, string defaultOption)
        : GameStringSettingObject(prefID, defaultOption)
        where TOptionData : struct, IOption
    {
        /// <summary>
        /// A Value without an entry yields the default's data, so the default must itself be a key;
        /// otherwise the indexer throws.
        /// </summary>
        public TOptionData Data => optionsWithData.TryGetValue(Value, out var data) ? data : optionsWithData[DefaultOption];

        public override IReadOnlyList<(string Option, IOption Data)> Options =>
            [.. optionsWithData.Select(it => (it.Key, (IOption)it.Value))];
    }

    private sealed class GameIntSettingObject(string prefID, int defaultVal) : GameSettingObject(prefID)
    {
        public int Value => Preferences.GetInt(PrefID, defaultVal);

        public override void ResetToDefault() => Set(defaultVal);

        public void Set(int value)
        {
            Preferences.Set(PrefID, value);
            AlertValueChanged();
        }
    }

    /// <summary>What is stored is the slider's position, so that the range can change between versions.</summary>
    private sealed class GameFloatSettingObject(string prefID, float minValue, float maxValue, float defaultSliderVal)
        : GameSettingObject(prefID)
    {
        private float? normalisedVal;

        public float SliderValue => normalisedVal ?? Initialise();

        /// <summary>
        /// With a range of 0 to 1.65, a slider at 0.75 gives 1.2375.
        /// </summary>
        public float Value => Scalar.Lerp(minValue, maxValue, SliderValue);

        public override void ResetToDefault() => Set(defaultSliderVal);

        public void Set(float sliderValue)
        {
            // Clamped here, so 1.2 is kept and stored as 1; SliderValue below then reads the copy
            // and does not enter Initialise.
            normalisedVal = Scalar.Clamp01(sliderValue);
            Preferences.Set(PrefID, SliderValue);
            Preferences.Flush();
            AlertValueChanged();
        }

        /// <summary>A position off the slider is moved to its nearer end, and not in silence.</summary>
        private float Initialise()
        {
            var stored = Preferences.GetFloat(PrefID, defaultSliderVal);
            if (stored is < 0 or > 1)
                Preferences.Reject(PrefID, "is not from 0 to 1");

            // Set clamps, so a stored 1.4 becomes 1 and overwrites what was stored.
            Set(stored);
            return SliderValue;
        }
    }
}
