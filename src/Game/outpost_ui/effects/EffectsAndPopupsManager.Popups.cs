/*
 * Turns requests for popups into pooled objects standing at a point in the world. The instance
 * methods that draw first decide whether there is anything to show, then go through Take, which
 * gives null while AllowPopups is off, so that the Initialise call after it is skipped. Resource,
 * icon and tool gains share one pool by way of DrawIconPopup, and the shortage messages share
 * DrawTextPopup. Combined gains are instead handed to ResourcePopupCombiner.
 */
namespace Verdigan.OutpostUI;

public sealed partial class EffectsAndPopupsManager
{
    public bool AllowPopups { get; set; } = true;

    /// <summary>
    /// The pools are built on first use, since a field initialiser cannot refer to this instance's
    /// Object.
    /// </summary>
    private ObjectPool<ValuePopup> ValuePopupPool => field ??= new(ValuePopup.Create, Object);
    private ObjectPool<ResourcePopup> ResourcePopupPool => field ??= new(ResourcePopup.Create, Object);
    private ObjectPool<TextPopup> TextPopupPool => field ??= new(TextPopup.Create, Object);
    /// <summary>
    /// LetTheNightGo destroys the idle popups of this pool and of the zombie alerts, but not those
    /// of the other popup pools.
    /// </summary>
    private ObjectPool<DamagePopup> DamagePopupPool => field ??= new(DamagePopup.Create, Object);
    private ObjectPool<ZombieAlertPopup> ZombieAlertPopupPool => field ??= new(ZombieAlertPopup.Create, Object);

    /// <summary>Shows a gain, merged with others of the same resource at the place that the group id names.</summary>
    public static void DrawCombinableResourcePopup(
        string groupID, Vector2 pos, int amount, bool useResourceNotAllAddedColour, Resource resourceType,
        bool useRandomXPos = true) =>
        ResourcePopupCombiner.Instance.AddPopup(groupID, resourceType, pos, amount, useResourceNotAllAddedColour, useRandomXPos);

    public void DrawValuePopup(Vector2 pos, int amount, float speed = 1, Colour? colour = null)
    {
        if (amount != 0)
            Take(ValuePopupPool, pos)?.Initialise(amount, speed, colour);
    }

    /// <summary>
    /// Damage of 0 still gets a popup, unlike an amount of 0 in DrawValuePopup.
    /// </summary>
    public void DrawDamagePopup(Vector2 pos, int damage, bool armoured, bool pierced) =>
        Take(DamagePopupPool, pos)?.Initialise(damage, armoured, pierced);

    /// <summary>A gain of nothing is shown only when it is for want of storage.</summary>
    public ResourcePopup? DrawResourcePopup(
        Vector2 pos, int amount, bool useResourceNotAllAddedColour, Resource resourceType, bool useRandomXPos = true)
    {
        // The one flag picks the colour and also lets a zero through: an amount of 0 gives a popup
        // with it and null without it.
        Colour? colour = useResourceNotAllAddedColour ? config.ResourceNotAllAddedColour : null;
        return DrawIconPopup(pos, amount, Icons.Of(resourceType), useRandomXPos, colour, useResourceNotAllAddedColour);
    }

    public ResourcePopup? DrawIconPopup(
        Vector2 pos, int amount, Sprite icon, bool useRandomXPos = true, Colour? textColour = null, bool displayZero = false)
    {
        // The amount is tested before the pool is asked, so no popup is taken out and then left
        // without content.
        var popup = amount != 0 || displayZero ? Take(ResourcePopupPool, pos) : null;
        popup?.Initialise(amount, icon, useRandomXPos, textColour);
        return popup;
    }

    public void DrawToolPopup(Vector2 pos, int amount, Tool toolType, bool useRandomXPos = true, Colour? textColour = null)
    {
        // A tool without a config has no icon to show, so nothing is drawn.
        if (CraftingManager.Instance.TryGetToolConfig(toolType, out var tool))
            DrawIconPopup(pos, amount, tool.Icon, useRandomXPos, textColour);
    }

    public void DrawZombieAlertPopup(Zombie zombie) => Take(ZombieAlertPopupPool, zombie.Position)?.Initialise(zombie);

    public TextPopup? DrawTextPopup(
        TextPopup.TextConfig textConfig, Vector2 pos, float animationSpeed = 1, Action? executeOnFinish = null)
    {
        var popup = textConfig.Text != "" ? Take(TextPopupPool, pos) : null;
        // The callback is handed over only together with a popup, so it will not run when this
        // returns null.
        popup?.Initialise(textConfig, animationSpeed, executeOnFinish);
        return popup;
    }

    public TextPopup? DrawNoResourcePopup(Vector2 pos, Action? executeOnFinish = null) =>
        DrawShortage(Texts.NotEnoughResourcesPopup, pos, executeOnFinish);

    public TextPopup? DrawNoStoragePopup(Vector2 pos, Action? executeOnFinish = null) =>
        DrawShortage(Texts.StorageFullPopup, pos, executeOnFinish);

    public TextPopup? DrawNoAmmoPopup(Vector2 pos, Action? executeOnFinish = null) =>
        DrawShortage(Texts.NoAmmoPopup, pos, executeOnFinish);

    private TextPopup? DrawShortage(string key, Vector2 pos, Action? executeOnFinish) => DrawTextPopup(
        new TextPopup.TextConfig(LocalisationManager.RetrieveString(key), config.ResourceNotAllAddedColour),
        pos, animationSpeed: 1, executeOnFinish);

    /// <summary>
    /// The popup is put in place before the caller initialises it.
    /// </summary>
    private T? Take<T>(ObjectPool<T> pool, Vector2 pos) where T : WorldPopup => AllowPopups ? pool.Get().At(pos) : null;
}
