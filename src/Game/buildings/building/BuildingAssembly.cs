namespace Verdigan.Buildings;

/// <summary>Puts together the parts that every free-standing building has.</summary>
public static class BuildingAssembly
{
    /// <summary>
    /// Gives a building its detached object: a picture that follows the seasons, a press that opens its menu, ground to walk
    /// around, and the lamps, smoke and beds of all its levels.
    /// </summary>
    public static T Assemble<T>(this T building, params Component[] extras) where T : Building
    {
        var config = building.BuildingConfig;
        var body = new SceneObject(config.BuildingID)
            .With(new SpriteRenderer { Layer = SortingLayer.GroundBuildings })
            .With(new WinterRenderer())
            .Pressable(config.Outline, building.ToggleUpgradeMenu);

        if (config.Footprint is { } footprint)
            body.Add(new NavigationObstacle { Footprint = footprint });
        for (var level = 1; level < config.BuildingLevels.Count; level++)
            body.Holding(Fittings(building, level));

        body.Add(building);
        if (config.BuildingLevels.Any(level => level.Beds.Count > 0))
            body.Add(new SleepBuilding());
        foreach (var extra in extras)
            body.Add(extra);
        return building;
    }

    /// <summary>Makes an area of an object in the world answer the pointer.</summary>
    public static SceneObject Pressable(this SceneObject body, Rect area, Action? onPress = null)
    {
        var button = body.With(new BoxCollider { Area = area, Layer = CollisionLayers.Buildings }).Add(new TouchButton());
        if (onPress is not null)
            button.AddOnPressListener(onPress);
        return body;
    }

    private static IEnumerable<SceneObject> Fittings(Building building, int level)
    {
        var properties = building.BuildingConfig.BuildingLevels[level];
        foreach (var bed in properties.Beds)
            yield return new SceneObject("Bed").At(bed).With(new SleepPos { AssociatedLevels = [level] });
        foreach (var chimney in properties.Chimneys)
            yield return Chimney.Create(building, level).At(chimney).Object;
        foreach (var (index, placement) in properties.Lamps.Index())
        {
            var lamp = Lamps.ForBuilding(placement.Kind, level).At(placement.At);
            yield return lamp;
            if (index == 0 && properties.LitWindows is { } windows)
                yield return LitWindows.Create(windows, lamp.Get<PointLight>()).Object;
        }
    }
}
