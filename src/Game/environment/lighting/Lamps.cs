namespace Verdigan.Environment;

/// <summary>Templates of lamps, to be placed under whatever carries them.</summary>
public static class Lamps
{
    /// <summary>A lamp that burns at the given levels of the building above it, or at all of them when none is given.</summary>
    public static SceneObject ForBuilding(LampKind kind, params int[] levels)
    {
        var (style, light) = LightOf(kind);
        return light.Object.With(new BuildingLightGroup { Style = style, Lights = [light], AssociatedLevels = levels });
    }

    /// <summary>A lamp that belongs to no building.</summary>
    public static SceneObject Standing(LampKind kind)
    {
        var (style, light) = LightOf(kind);
        return light.Object.With(new LightGroup { Style = style, Lights = [light], RegistersItself = true });
    }

    private static (LampStyle Style, PointLight Light) LightOf(LampKind kind)
    {
        var style = LightingConfig.Load().Lamps[kind];
        return (style, new PointLight { Colour = style.Colour, Radius = style.Radius }.Named($"{kind} lamp"));
    }
}
