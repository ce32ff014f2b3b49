namespace Verdigan.Core;

/// <summary>A value that may be missing. Unlike a nullable, it can hold null as a value.</summary>
public readonly record struct Opt<T>
{
    private readonly T value;

    public Opt(T value) => (this.value, HasValue) = (value, true);

    public static Opt<T> Empty => default;

    public bool HasValue { get; }

    public T Value => HasValue ? value : throw new InvalidOperationException("The option is empty.");

    public static Opt<T> Of(T value) => new(value);

    public TResult Do<TResult>(Func<T, TResult> hasValueFunc, Func<TResult> noValueFunc) =>
        HasValue ? hasValueFunc(value) : noValueFunc();

    public void Do(Action<T> hasValueAction, Action noValueAction)
    {
        if (HasValue)
            hasValueAction(value);
        else
            noValueAction();
    }

    public void DoIfHasValue(Action<T> hasValueFunc)
    {
        if (HasValue)
            hasValueFunc(value);
    }

    /// <summary>Maps the value. A mapping to null gives an empty option.</summary>
    public Opt<TNew> MapValue<TNew>(Func<T, TNew?> mappingFunc) =>
        HasValue && mappingFunc(value) is { } mapped ? Opt<TNew>.Of(mapped) : Opt<TNew>.Empty;

    public override int GetHashCode() => HasValue ? value?.GetHashCode() ?? 0 : 0;

    public override string ToString() => (HasValue ? value?.ToString() : null) ?? "null";
}
