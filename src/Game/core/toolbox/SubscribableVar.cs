namespace Verdigan.Core;

/// <summary>A value that tells its listeners when it is assigned.</summary>
public class SubscribableVar<T>(T initialValue = default)
    where T : struct
{
    public event Action<T>? OnValueChange;

    /// <summary>Raised after every assignment, whether or not it changed anything.</summary>
    public event Action<T>? OnValueChangeOrSame;

    public T Value
    {
        get;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(field, value))
            {
                field = value;
                OnValueChange?.Invoke(value);
            }

            OnValueChangeOrSame?.Invoke(field);
        }
    } = initialValue;
}
