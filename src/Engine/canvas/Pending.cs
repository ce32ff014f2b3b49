/*
 * Declares canvas types with empty bodies or fixed answers: no text field is ever focused, a root
 * is never in the world, and OnScreen gives a new empty list at each read.
 */
namespace Verdigan.Engine.Canvas;

public sealed class CanvasRect : Component { public Vector2 AnchoredPosition { get; set; } public void MarkLayoutDirty() { } internal void FollowParent() { } }
public sealed class TextField { public static TextField? Focused => null; }
internal static class PointerEvents { public static void Dispatch() { } }
internal static class CanvasLayout { public static void RebuildDirty() { } }
public sealed class CanvasRoot : Renderer { public bool IsInWorld => false; public override Rect Bounds => default; internal override void Draw(Painter p) { } internal static List<CanvasRoot> OnScreen => []; }
