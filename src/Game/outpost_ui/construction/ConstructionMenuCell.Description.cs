/*
 * Describes the rows that a building's template returns for its build description, which
 * ConstructionMenuCell turns into text and icons. Constructors and factories all end in the
 * primary constructor, after looking up the icon of a resource, a tool or a job role. Each text
 * has its own flag that says whether it is a localisation key, so a literal amount can stand
 * beside a translated word.
 */
namespace Verdigan.OutpostUI;

public sealed partial class ConstructionMenuCell
{
    /// <summary>One row of a building's description: an icon between two texts, each literal or a localisation key.</summary>
    public readonly record struct IconDescriptionElement(
        Sprite? Icon, string? TextBefore, string? TextAfter, bool IsBeforeLID, bool IsAfterLID)
    {
        public IconDescriptionElement(Resource resource, string? before, string? after, bool isBeforeLID, bool isAfterLID)
            : this(IconOf(resource), before, after, isBeforeLID, isAfterLID) { }

        public IconDescriptionElement(Tool tool, string? before, string? after, bool isBeforeLID, bool isAfterLID)
            : this(IconOf(tool), before, after, isBeforeLID, isAfterLID) { }

        public IconDescriptionElement(JobRole role, string? before, string? after, bool isBeforeLID, bool isAfterLID)
            : this(IconOf(role), before, after, isBeforeLID, isAfterLID) { }

        /// <summary>Reads "+20 (icon) capacity".</summary>
        public static IconDescriptionElement Capacity(Sprite? icon, float amount) =>
            new(icon, FormattableString.Invariant($"+{amount}"), Texts.Capacity, false, true);

        public static IconDescriptionElement Capacity(Resource resource, float amount) => Capacity(IconOf(resource), amount);

        /// <summary>
        /// The whole number widens to a float and is written without a decimal part, so 4 places
        /// read "+4".
        /// </summary>
        public static IconDescriptionElement Capacity(JobRole role, int places) => Capacity(IconOf(role), places);

        /// <summary>Reads "(icon) production".</summary>
        public static IconDescriptionElement Production(Resource resource) => new(resource, null, Texts.Production, false, true);

        /// <summary>
        /// The whole sentence goes in the first text as a key, and the row has neither an icon nor
        /// a second text.
        /// </summary>
        public static IconDescriptionElement Sentence(string key) => new(Icon: null, key, null, true, false);

        private static Sprite? IconOf(Resource resource) => ResourceAccess.RESOURCES_CONFIG.Asset.GetResourceInfo(resource).Icon;

        private static Sprite? IconOf(JobRole role) => ResourceAccess.JOB_ROLES_CONFIG.Asset.GetJobRoleInfo(role).MiniIcon;

        /// <summary>
        /// A tool without a config gives null, and its row is then drawn without an icon.
        /// </summary>
        private static Sprite? IconOf(Tool tool) =>
            CraftingManager.Instance.TryGetToolConfig(tool, out var pattern) ? pattern.Icon : null;
    }
}
