namespace Verdigan.Engine.Input;

/// <summary>A game's action maps and control schemes. Its actions follow the devices each frame until it is disposed.</summary>
public abstract class InputActionAsset : IDisposable
{
    protected InputActionAsset() => GameLoop.OnInputRead += Update;

    public abstract IReadOnlyList<InputActionMap> Maps { get; }

    /// <summary>The schemes' names, which are also the groups of their bindings.</summary>
    public abstract IReadOnlyList<string> ControlSchemes { get; }

    /// <summary>The one group whose bindings act, or null for all of them.</summary>
    public string? BindingMask { get; set; }

    public IEnumerable<InputAction> Actions => Maps.SelectMany(map => map.Actions);

    public InputAction? FindAction(string name) => Actions.FirstOrDefault(action => action.Name == name);

    /// <summary>The place of the first matching binding among those of its action, or -1.</summary>
    public int FindBinding(Predicate<InputBinding> matches, out InputAction? action)
    {
        action = Actions.FirstOrDefault(candidate => candidate.Bindings.Any(matches.Invoke));
        return action?.Bindings.ToList().FindIndex(matches) ?? -1;
    }

    public void Enable()
    {
        foreach (var map in Maps)
            map.Enable();
    }

    public void Disable()
    {
        foreach (var map in Maps)
            map.Disable();
    }

    public void Dispose()
    {
        GameLoop.OnInputRead -= Update;
        GC.SuppressFinalize(this);
    }

    private void Update()
    {
        for (var i = 0; i < Maps.Count; i++)
        {
            foreach (var action in Maps[i].Actions)
                action.Update(BindingMask);
        }
    }
}
