using System.Globalization;
using System.Runtime.CompilerServices;
using StringParams = Verdigan.UI.LocalisationManager.StringParams;

namespace Verdigan.UI;

/// <summary>Binds texts to keys, so that they are written at once and again whenever the language is chosen.</summary>
public static class LocalisedTextUpdating
{
    public interface ILocalisationParams
    {
        StringParams StringParams();
    }

    /// <summary>Arguments that read the same in every language.</summary>
    public sealed class StaticParams(string value1 = "", string value2 = "") : ILocalisationParams
    {
        public StringParams StringParams() => new(value1, value2);
    }

    /// <summary>Arguments that are texts themselves, and so follow the language.</summary>
    public sealed class LocalisedParams(string? lid1, string? lid2 = null) : ILocalisationParams
    {
        public StringParams StringParams() => new(Retrieve(lid1), Retrieve(lid2));

        private static string Retrieve(string? key) => string.IsNullOrEmpty(key) ? "" : LocalisationManager.RetrieveString(key);
    }

    /// <summary>How the looked-up texts are put together: <c>{0}</c> stands for the first key's, and so on.</summary>
    public sealed record Formatting(string Format = "{0}", Func<string, string>? PostFormatProcessor = null);

    private sealed record LocalisedTextUpdater(
        Text TextObject, Formatting Formatting, IEnumerable<(string Key, ILocalisationParams Params)> LIDs)
    {
        public void Refresh()
        {
            object[] texts = [.. LIDs.Select(lid => LocalisationManager.RetrieveString(lid.Key, lid.Params.StringParams()))];
            var composed = string.Format(CultureInfo.CurrentCulture, Formatting.Format, texts);
            TextObject.Value = Formatting.PostFormatProcessor?.Invoke(composed) ?? composed;
        }
    }

    private static readonly StaticParams NoParams = new();

    // Held weakly, so that the texts of a scene that has gone need not be released one by one.
    private static readonly ConditionalWeakTable<SceneObject, LocalisedTextUpdater> CurrentTextObjects = [];

    public static void LocaliseWithConfiguration(
        Text? text, Formatting formatting, params IEnumerable<(string Key, ILocalisationParams Params)> lids)
    {
        if (text is null)
        {
            Log.Warning("Cannot localise a text object that is null!");
            return;
        }

        var updater = new LocalisedTextUpdater(text, formatting, lids);
        CurrentTextObjects.AddOrUpdate(text.Object, updater);
        updater.Refresh();
    }

    public static void LocaliseWithConfiguration(Text? text, params (string Key, ILocalisationParams Params)[] lids) =>
        LocaliseWithConfiguration(text, new Formatting(), lids);

    public static void LocaliseWithConfiguration(Text? text, Formatting formatting, params string[] keys) =>
        LocaliseWithConfiguration(text, formatting, keys.Select(key => (key, (ILocalisationParams)NoParams)));

    public static void LocaliseWithConfiguration(Text? text, params string[] keys) =>
        LocaliseWithConfiguration(text, new Formatting(), keys);

    /// <summary>The everyday binding: one key, with up to two literal arguments.</summary>
    public static void Localise(this Text text, string key, string value1 = "", string value2 = "") =>
        LocaliseWithConfiguration(text, (key, new StaticParams(value1, value2)));

    public static void StopLocalising(this Text text) => CurrentTextObjects.Remove(text.Object);

    public static void PropagateUpdates()
    {
        foreach (var (owner, updater) in CurrentTextObjects.ToList())
        {
            if (updater.TextObject.Exists())
                updater.Refresh();
            else
                CurrentTextObjects.Remove(owner);
        }
    }
}
