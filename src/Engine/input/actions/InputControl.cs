namespace Verdigan.Engine.Input;

/// <summary>Anything that can be held down: a key or button, or else a finger on the screen.</summary>
public readonly record struct InputControl(Key? Key, int Finger = 0)
{
    public bool IsTouch => Key is null;

    public bool IsPressed => Key is { } key ? Devices.IsHeld(key) : Devices.Touch(Finger).IsInProgress;
}
