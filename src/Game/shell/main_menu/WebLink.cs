namespace Verdigan.Shell;

/// <summary>Makes the button on its object open an address in the system's browser.</summary>
public sealed class WebLink(WebLink.Link link = WebLink.Link.Custom) : Component
{
    private static readonly Link[] CommunityLinks = [Link.Youtube, Link.Reddit, Link.Discord, Link.Newsletter];

    private string customUrl = "";

    public enum Link { Custom, Youtube, Reddit, Discord, Newsletter }

    /// <summary>Only then can the player visit them all.</summary>
    public static bool EveryCommunityPageHasAnAddress => CommunityLinks.All(LinksConfig.Asset.Community.ContainsKey);

    /// <summary>A button for each community page that has an address.</summary>
    public static IEnumerable<TouchButton> CreateCommunityButtons() =>
        from link in CommunityLinks
        where LinksConfig.Asset.Community.ContainsKey(link)
        select Ui.Button(ColourInScheme.BLUE_BUTTON, Ui.Text($"{link}", Theme.Strong)).With(new WebLink(link));

    /// <summary>Opens web pages only: the system would just as readily run a program or open a file.</summary>
    public static void OpenLink(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Host.Platform.OpenLink(address);
        else
            Log.Warning($"'{url}' is not a web address, so it was not opened.");
    }

    public void SetCustomURL(string url) => (customUrl, link) = (url, Link.Custom);

    public void OpenURL()
    {
        var community = LinksConfig.Asset.Community;
        if (!community.TryGetValue(link, out var url))
        {
            OpenLink(customUrl);
            return;
        }

        Preferences.Set(url, 1);
        if (CommunityLinks.All(other => community.TryGetValue(other, out var visited) && Preferences.GetInt(visited) == 1))
            AchievementsManager.UnlockAchievement(AchievementIds.Socials);
        OpenLink(url);
    }

    protected override void OnCreated() => Object.Find<TouchButton>()?.SetExclusiveOnPressListener(OpenURL);
}

/// <summary>The addresses that lead out of the game. Any of them may be missing.</summary>
public sealed class LinksConfig : ConfigAsset
{
    public static LinksConfig Asset => ConfigFiles.Links.Asset;

    public required IReadOnlyDictionary<WebLink.Link, string> Community { get; init; }

    /// <summary>In it, {0} stands for the machine, {1} for the version and {2} for the build.</summary>
    public string? BugReportForm { get; init; }
}
