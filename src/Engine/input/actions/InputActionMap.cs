/*
 * Switches a group of actions together and passes their events on to receivers. Add hooks one
 * Report to all three events of an action, so a receiver's handler runs for each of them and can
 * tell them apart only by the state of the action it is given. Disabling raises no event by
 * itself; a held action reports its release when it is next updated.
 */
namespace Verdigan.Engine.Input;

/// <summary>Actions that are switched on and off together.</summary>
public abstract class InputActionMap(string name)
{
    public string Name => name;
    public List<InputAction> Actions { get; } = [];
    /// <summary>
    /// One enabled action is enough, and an empty map counts as disabled.
    /// </summary>
    public bool Enabled => Actions.Exists(action => action.Enabled);

    public void Enable() => Actions.ForEach(action => action.Enabled = true);

    public void Disable() => Actions.ForEach(action => action.Enabled = false);
}

/// <summary>A map whose actions can also report to receivers, which have a handler for each action.</summary>
public abstract class InputActionMap<TReceiver>(string name) : InputActionMap(name) where TReceiver : class
{
    private readonly List<TReceiver> receivers = [];

    public void AddCallbacks(TReceiver? receiver)
    {
        if (receiver is not null && !receivers.Contains(receiver))
            receivers.Add(receiver);
    }

    public void RemoveCallbacks(TReceiver receiver) => receivers.Remove(receiver);

    public void SetCallbacks(TReceiver? receiver)
    {
        receivers.Clear();
        AddCallbacks(receiver);
    }

    protected InputAction Add(Func<TReceiver, Action<InputAction>> handlerOf, InputAction action)
    {
        Actions.Add(action);
        action.Started += Report;
        action.Performed += Report;
        action.Canceled += Report;
        return action;

        void Report(InputAction source)
        {
            // Looping over a copy lets a handler add or remove receivers; one removed midway still
            // gets this report.
            foreach (var receiver in receivers.ToArray())
                handlerOf(receiver)(source);
        }
    }
}
