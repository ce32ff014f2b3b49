namespace Verdigan.UI;

// Settings for moving about menus with a gamepad. Menus are worked with the pointer, so nothing acts on them.

/// <summary>An element's place among those that a gamepad can select.</summary>
public class GamepadNavigationElement : Component
{
    public enum PageGroup
    {
        None, A, B, C, D, E, F, G, H, I, J, K, L, M,
        SpecialA, SpecialB, SpecialC, SpecialD, SpecialE, SpecialF,
    }

    /// <summary>Where the selection goes from here in one direction.</summary>
    public sealed record Route(Vector2 NavVector, bool Disabled = false, GamepadNavigationElement? TargetElement = null)
    {
        public IReadOnlyList<GamepadNavigationElement> TargetElementFallbacks { get; init; } = [];
    }

    public PageGroup Page { get; init; }
    public CanvasRect? NavigationRectOverride { get; init; }
    public bool IsPageRoot { get; init; }
    public bool IncludeInPageMemory { get; init; } = true;
    public bool AllowGamepadPrimaryInteraction { get; init; } = true;
    public UIGamepadSelectionEffect.SelectionEffectOption SelectionEffect { get; init; }
    public Image? ImageOverride { get; init; }
    public bool UseAdvancedScalingAndRotation { get; init; }
    public bool UseTargetElementFallback { get; init; }
    public Route North { get; init; } = new(new Vector2(-0.1f, 25));
    public Route South { get; init; } = new(new Vector2(-0.1f, -25));
    public Route East { get; init; } = new(new Vector2(25, 0.1f));
    public Route West { get; init; } = new(new Vector2(-25, 0.1f));
}

public sealed class GamepadInputFieldNavigationElement : GamepadNavigationElement;

public sealed class GamepadUINavigator : Singleton<GamepadUINavigator>;

public sealed class InputFieldOnScreenKeyboardHandler : Component;

public sealed class BlockGamepadNavigationWhenEnabled : Component;

/// <summary>The outline drawn round the selected element.</summary>
public sealed class UIGamepadSelectionEffect : Component
{
    public enum SelectionEffectOption { Outline2, Outline1, Sticker, None }
}

/// <summary>A list that a gamepad's stick would scroll.</summary>
public sealed class GamepadScrollRect : Component
{
    public bool AllowSecondarySmoothScroll { get; init; } = true;
    public IReadOnlyList<GamepadNavigationElement> ScrollControllers { get; init; } = [];
    public Image Image => field ??= Object.Get<Image>();
    public bool CheckForScaleInParents => false;

    public void OnPrimaryActionDown() { }

    public void OnPrimaryActionUp() { }

    public void OnPrimaryActionCancelled() { }

    public void OnSelect() { }

    public void OnDeselect() { }
}

/// <summary>Would let the crosshair press a button on a world canvas; without one it removes its object.</summary>
public sealed class GamepadWorldCanvasPassthrough : Component
{
    public TouchButton? WorldCanvasTouchButton { get; init; }

    protected override void OnCreated() => Object.Destroy();
}
