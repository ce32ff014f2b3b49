namespace Verdigan.Save;

/// <summary>Points in time as they are saved: ticks in the low 62 bits, the kind in the top two.</summary>
public static class SavedTime
{
    public static long UtcNow => Time.UtcNow.ToBinary();

    public static long LocalNow => Time.LocalNow.ToBinary();

    public static DateTime ToDateTime(long saved) => DateTime.FromBinary(saved);
}
