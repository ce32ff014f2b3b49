namespace Verdigan.Shell;

/// <summary>Keeps the forest floor, which is one material over the whole screen, in step with the moving view.</summary>
public sealed class CutsceneForestMaterialController(SceneObject gameView, Material material) : Component
{
    private static readonly Vector2 Extent = new(20, 12);

    public static CutsceneForestMaterialController Create(SceneObject gameView)
    {
        var material = new Material("cutscene-meadow").Set("extent", Extent);
        var square = Sprite.Load("environment/ground/turf");
        return new SpriteRenderer { Sprite = square, Size = Extent, Material = material, Layer = SortingLayer.Terrain }
            .Add(new CutsceneForestMaterialController(gameView, material));
    }

    protected override void OnAfterFrame() => material.Set("origin", gameView.Position).Set("scale", gameView.LocalScale);
}
