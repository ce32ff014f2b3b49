namespace Verdigan.Core;

/// <summary>A repeatable generator. It is a value: a copy draws the same numbers again and never advances its source.</summary>
public record struct XorShiftRandom
{
    public XorShiftRandom(uint seed)
    {
        State = seed;
        Advance();
    }

    public uint State { get; private set; }

    /// <summary>Returns the current state and steps to the next.</summary>
    public uint Advance()
    {
        var current = State;
        State ^= State << 13;
        State ^= State >> 17;
        State ^= State << 5;
        return current;
    }

    public int DrawIntBelow(int n) => (int)((Advance() * (ulong)n) >> 32);

    /// <summary>At least 0 and less than 1.</summary>
    public float DrawUnitFloat() => MathF.ScaleB(Advance() >> 9, -23);

    public float DrawFloatBetween(float min, float max) => DrawUnitFloat() * (max - min) + min;

    /// <summary>At least 0 and less than 1.</summary>
    public double DrawUnitDouble() => Math.ScaleB(((ulong)Advance() << 20) ^ Advance(), -52);

    public bool DrawBool() => (Advance() & 1) == 1;
}
