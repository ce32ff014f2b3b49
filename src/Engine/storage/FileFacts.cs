using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Verdigan.Engine.Storage;

/// <summary>
/// What the system tells of a file by its path, without opening it: which file it is, its size, the time of its last
/// change and the time that anything last touched it. No program can set that last time back: every write moves it, and
/// so does every change of the time of change, as a copy that keeps the time of its source makes.
/// </summary>
/// <remarks>
/// Only Linux tells it here; elsewhere the file's size and time of change stand alone, which a copy that keeps an earlier
/// time of change can match. Facts that the system would not tell match no others, not even themselves, so that a file
/// whose facts are untold is always looked at more closely.
/// </remarks>
internal readonly record struct FileFacts(ulong Inode, long Length, long LastWritten, long StatusChanged)
{
    /// <summary>What stands for facts that the system would not tell: no file that it tells of has a negative size.</summary>
    public static readonly FileFacts Untold = new(0, -1, 0, 0);

    private bool WereTold => Length >= 0;

    public bool Equals(FileFacts other) =>
        WereTold && other.WereTold
        && (Inode, Length, LastWritten, StatusChanged) == (other.Inode, other.Length, other.LastWritten, other.StatusChanged);

    public override int GetHashCode() => HashCode.Combine(Inode, Length, LastWritten, StatusChanged);

    /// <summary>Null when there is no file at the path.</summary>
    public static FileFacts? Of(string path)
    {
        // Without the time of the last status change, the size and time of change would match a copy that keeps the time
        // of change: on Linux, what neither call tells is untold.
        if (OperatingSystem.IsLinux())
            return ByStatx(path, out var facts) || ByStat(path, out facts) ? facts : Untold;

        var file = new FileInfo(path);
        return file.Exists ? new FileFacts(0, file.Length, file.LastWriteTimeUtc.Ticks, 0) : null;
    }

    /// <returns>False when the system would not tell, as a filter of system calls may make it refuse.</returns>
    private static bool ByStatx(string path, out FileFacts? facts)
    {
        Span<byte> found = stackalloc byte[StatxSize];
        var error = IsRefused(SystemCall.Statx) ? PermissionRefused
            : statx(CurrentFolder, path, flags: 0, BasicFacts, ref MemoryMarshal.GetReference(found)) == 0 ? 0
            : Marshal.GetLastPInvokeError();
        return Told(error, found, StatxInodeAt, StatxSizeAt, StatxLastWrittenAt, StatxStatusChangedAt, out facts);
    }

    /// <returns>False when the system would not tell, or lays out its answer otherwise than here.</returns>
    private static bool ByStat(string path, out FileFacts? facts)
    {
        facts = Untold;
        if (RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64))
            return false;

        Span<byte> found = stackalloc byte[StatSize];
        int error;
        try
        {
            error = IsRefused(SystemCall.Stat) ? PermissionRefused
                : stat(path, ref MemoryMarshal.GetReference(found)) == 0 ? 0
                : Marshal.GetLastPInvokeError();
        }
        catch (EntryPointNotFoundException)
        {
            // The C library has it by this name only from glibc 2.33 on.
            return false;
        }

        return Told(error, found, StatInodeAt, StatSizeAt, StatLastWrittenAt, StatStatusChangedAt, out facts);
    }

    /// <summary>The facts in the answer that the system filled in, or null when it found no file at the path.</summary>
    /// <returns>False when the system would not tell.</returns>
    private static bool Told(int error, ReadOnlySpan<byte> found, int inodeAt, int sizeAt, int lastWrittenAt,
        int statusChangedAt, out FileFacts? facts)
    {
        facts = error switch
        {
            0 => new FileFacts(
                BinaryPrimitives.ReadUInt64LittleEndian(found[inodeAt..]),
                BinaryPrimitives.ReadInt64LittleEndian(found[sizeAt..]),
                Nanoseconds(found[lastWrittenAt..]),
                Nanoseconds(found[statusChangedAt..])),
            NoSuchFile or NotAFolder => null,
            _ => Untold,
        };
        return error is 0 or NoSuchFile or NotAFolder;
    }

    /// <summary>A time as the system keeps it: whole seconds, then nanoseconds.</summary>
    private static long Nanoseconds(ReadOnlySpan<byte> time) =>
        BinaryPrimitives.ReadInt64LittleEndian(time) * 1_000_000_000 + BinaryPrimitives.ReadUInt32LittleEndian(time[8..]);

    /// <summary>The system calls that tell the facts, which the tests can have refused.</summary>
    [Flags]
    internal enum SystemCall
    {
        None = 0,
        Statx = 1,
        Stat = 2,
    }

    private static readonly AsyncLocal<SystemCall> refused = new();

    private static bool IsRefused(SystemCall call) => refused.Value.HasFlag(call);

    /// <summary>
    /// The tests' way in: until the answer is disposed, the calls are taken as refused by the system, as a filter of
    /// system calls refuses them, only in the caller's own flow of work.
    /// </summary>
    internal static IDisposable Refusing(SystemCall calls)
    {
        var before = refused.Value;
        refused.Value = calls;
        return new Refusal(before);
    }

    private sealed class Refusal(SystemCall before) : IDisposable
    {
        public void Dispose() => refused.Value = before;
    }

    private const int CurrentFolder = -100;
    private const uint BasicFacts = 0x7ff;
    private const int PermissionRefused = 1;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    // Where the system puts each fact that is read here, in the record that each call fills: statx's is the same everywhere,
    // stat's the same on 64-bit x86 and ARM, where it is 144 bytes long and 128, less than the room made for it.
    private const int StatxSize = 256;
    private const int StatxInodeAt = 32;
    private const int StatxSizeAt = 40;
    private const int StatxStatusChangedAt = 96;
    private const int StatxLastWrittenAt = 112;
    private const int StatSize = 256;
    private const int StatInodeAt = 8;
    private const int StatSizeAt = 48;
    private const int StatLastWrittenAt = 88;
    private const int StatStatusChangedAt = 104;

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, ref byte facts);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int stat(string path, ref byte facts);
}
