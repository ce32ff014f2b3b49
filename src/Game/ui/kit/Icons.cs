/*
 * Supplies the sprites that the widgets show. Icons of resources and job roles come from
 * configuration assets, while those of tools and the fixed icons are loaded by path. The folder in
 * a path matters beyond loading: IsGlyph tests it, and of the images directly under a button
 * ButtonRelief recolours only glyphs. No sprite is kept here, so each read looks it up or loads it
 * again.
 */
namespace Verdigan.UI;

/// <summary>The interface's icons, each 24 units square.</summary>
public static class Icons
{
    public static Sprite Of(Resource resource) => ResourceAccess.RESOURCES_CONFIG.Asset.GetResourceInfo(resource).Icon;

    /// <summary>
    /// Can be null, which callers must allow for; Ui.Icon accepts a null sprite.
    /// </summary>
    public static Sprite? Of(JobRole role) => ResourceAccess.JOB_ROLES_CONFIG.Asset.GetJobRoleInfo(role).MiniIcon;

    /// <summary>
    /// The path follows the tool's name, so renaming a tool means renaming its picture: WateringCan
    /// would give "icons/tools/wateringcan". Invariant lower-casing keeps the path the same in
    /// every system language.
    /// </summary>
    public static Sprite Of(Tool tool) => Sprite.Load($"icons/tools/{tool.ToString().ToLowerInvariant()}");

    /// <summary>
    /// A null sprite gives null == true, hence false. "icons/glyphs/bin" passes and "icons/heart"
    /// does not.
    /// </summary>
    public static bool IsGlyph(Sprite? sprite) => sprite?.Address.StartsWith("icons/glyphs/", StringComparison.Ordinal) == true;

    public static Sprite Citizen => Sprite.Load("icons/citizen");
    public static Sprite Heart => Sprite.Load("icons/heart");
    /// <summary>
    /// Lies outside the glyph folder, so ButtonRelief leaves its colours alone, unlike None.
    /// </summary>
    public static Sprite Nothing => Sprite.Load("icons/nothing");

    // Glyphs are white, so that they take any tint.
    public static Sprite All => Sprite.Load("icons/glyphs/all");
    public static Sprite Back => Sprite.Load("icons/glyphs/back");
    public static Sprite Bin => Sprite.Load("icons/glyphs/bin");
    public static Sprite Bug => Sprite.Load("icons/glyphs/bug");
    public static Sprite Clock => Sprite.Load("icons/glyphs/clock");
    public static Sprite Close => Sprite.Load("icons/glyphs/close");
    public static Sprite Down => Sprite.Load("icons/glyphs/down");
    public static Sprite Fast => Sprite.Load("icons/glyphs/fast");
    public static Sprite Fastest => Sprite.Load("icons/glyphs/fastest");
    public static Sprite Forward => Sprite.Load("icons/glyphs/forward");
    public static Sprite Home => Sprite.Load("icons/glyphs/home");
    public static Sprite Info => Sprite.Load("icons/glyphs/info");
    public static Sprite Left => Sprite.Load("icons/glyphs/left");
    /// <summary>
    /// Shares its name with the loading method, which is why the call needs its Sprite qualifier.
    /// </summary>
    public static Sprite Load => Sprite.Load("icons/glyphs/load");
    public static Sprite Lock => Sprite.Load("icons/glyphs/lock");
    public static Sprite Map => Sprite.Load("icons/glyphs/map");
    public static Sprite Menu => Sprite.Load("icons/glyphs/menu");
    public static Sprite Minus => Sprite.Load("icons/glyphs/minus");
    public static Sprite None => Sprite.Load("icons/glyphs/none");
    public static Sprite One => Sprite.Load("icons/glyphs/one");
    public static Sprite Pause => Sprite.Load("icons/glyphs/pause");
    public static Sprite Play => Sprite.Load("icons/glyphs/play");
    public static Sprite Plus => Sprite.Load("icons/glyphs/plus");
    public static Sprite Restart => Sprite.Load("icons/glyphs/restart");
    public static Sprite Right => Sprite.Load("icons/glyphs/right");
    public static Sprite Save => Sprite.Load("icons/glyphs/save");
    public static Sprite Settings => Sprite.Load("icons/glyphs/settings");
    public static Sprite Stamp => Sprite.Load("icons/glyphs/stamp");
    public static Sprite Star => Sprite.Load("icons/glyphs/star");
    public static Sprite Stats => Sprite.Load("icons/glyphs/stats");
    public static Sprite Tick => Sprite.Load("icons/glyphs/tick");
    public static Sprite Trophy => Sprite.Load("icons/glyphs/trophy");
    public static Sprite Up => Sprite.Load("icons/glyphs/up");
    public static Sprite Warning => Sprite.Load("icons/glyphs/warning");
}
