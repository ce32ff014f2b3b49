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
/// time of change can match.
/// </remarks>
internal readonly record struct FileFacts(ulong Inode, long Length, long LastWritten, long StatusChanged)
{
    /// <summary>
    /// What stands for facts that the system would not tell: unlike any that it tells, so that whatever they are set against
    /// is found to differ, and looked at more closely.
    /// </summary>
    private static readonly FileFacts Untold = new(0, -1, 0, 0);

    /// <summary>Null when there is no file at the path.</summary>
    public static FileFacts? Of(string path)
    {
        if (OperatingSystem.IsLinux())
            return OfLinuxFile(path);

        var file = new FileInfo(path);
        return file.Exists ? new FileFacts(0, file.Length, file.LastWriteTimeUtc.Ticks, 0) : null;
    }

    private static FileFacts? OfLinuxFile(string path)
    {
        Span<byte> found = stackalloc byte[StatxSize];
        if (statx(CurrentFolder, path, flags: 0, BasicFacts, ref MemoryMarshal.GetReference(found)) != 0)
            return Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder ? null : Untold;

        return new FileFacts(
            BinaryPrimitives.ReadUInt64LittleEndian(found[InodeAt..]),
            BinaryPrimitives.ReadInt64LittleEndian(found[SizeAt..]),
            Nanoseconds(found[LastWrittenAt..]),
            Nanoseconds(found[StatusChangedAt..]));
    }

    /// <summary>A time as the system keeps it: whole seconds, then nanoseconds.</summary>
    private static long Nanoseconds(ReadOnlySpan<byte> time) =>
        BinaryPrimitives.ReadInt64LittleEndian(time) * 1_000_000_000 + BinaryPrimitives.ReadUInt32LittleEndian(time[8..]);

    private const int CurrentFolder = -100;
    private const uint BasicFacts = 0x7ff;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    // Where the system puts each fact that is read here, in the record that it fills.
    private const int StatxSize = 256;
    private const int InodeAt = 32;
    private const int SizeAt = 40;
    private const int StatusChangedAt = 96;
    private const int LastWrittenAt = 112;

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, ref byte facts);
}
