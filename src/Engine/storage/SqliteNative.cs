using System.Runtime.InteropServices;
using SQLitePCL;

namespace Verdigan.Engine.Storage;

/// <summary>What the storage asks of SQLite that its wrapper does not offer: its open files, and databases in memory.</summary>
internal static unsafe class SqliteNative
{
    /// <summary>The name of a connection's own database, as SQLite reads it: ended by a zero byte.</summary>
    private static readonly byte[] MainSchema = "main\0"u8.ToArray();

    private const int FileControlFilePointer = 7;
    private const int FileControlHasMoved = 20;

    /// <summary>Gives the journal's file, which SQLite has open when its first field, its methods, is set.</summary>
    private const int FileControlJournalPointer = 28;

    private const int ShortRead = raw.SQLITE_IOERR | (2 << 8);
    private const int FreeOnClose = 1;
    private const int ReadOnly = 4;

    /// <summary>Whether the file that the connection holds open has left its path; null when SQLite cannot tell.</summary>
    public static bool? HasMoved(sqlite3 connection, out int answer)
    {
        answer = sqlite3_file_control(connection, MainSchema, FileControlHasMoved, out int moved);
        return answer == raw.SQLITE_OK ? moved != 0 : null;
    }

    /// <summary>Whether SQLite holds the connection's journal open.</summary>
    public static bool HoldsJournalOpen(sqlite3 connection) =>
        PointerOfFileControl(connection, MainSchema, FileControlJournalPointer, out var journal) == raw.SQLITE_OK
        && journal != 0 && Marshal.ReadIntPtr(journal) != 0;

    /// <summary>
    /// Reads the whole of the file that a connection has open, as it is on the disk now, through SQLite's own open file:
    /// neither its cache nor a descriptor of this process's own, whose closing would let go of every lock that SQLite holds
    /// on the file. SQLite keeps the file's size and first page from before any change that another program made, so
    /// nothing read through the connection itself can tell what that program left.
    /// </summary>
    /// <returns>Memory of SQLite's own, which <see cref="OpenInMemory"/> takes over.</returns>
    /// <exception cref="StorageException">The file could not be read.</exception>
    public static (nint Bytes, long Length) ReadWholeFile(sqlite3 connection)
    {
        if (PointerOfFileControl(connection, MainSchema, FileControlFilePointer, out var file) != raw.SQLITE_OK || file == 0
            || *(nint*)file is not (var methods and not 0))
            throw new StorageException("SQLite has no file open for the database.");

        // The methods follow a version number, which takes the room of a pointer: close, read, write, truncate, sync, size.
        var read = (delegate* unmanaged[Cdecl]<nint, void*, int, long, int>)((nint*)methods)[2];
        var fileSize = (delegate* unmanaged[Cdecl]<nint, long*, int>)((nint*)methods)[6];
        long length;
        if (fileSize(file, &length) is var sized and not raw.SQLITE_OK)
            throw new StorageException($"The size of the database could not be read (error {sized}).");

        var bytes = Allocate(length);

        // A file that shrinks meanwhile reads short, and the rest as zeros, which the judgement then finds damaged.
        const int Chunk = 1 << 20;
        for (long offset = 0; offset < length; offset += Chunk)
        {
            var size = (int)Math.Min(Chunk, length - offset);
            if (read(file, (byte*)bytes + offset, size, offset) is var answer and not (raw.SQLITE_OK or ShortRead))
            {
                sqlite3_free(bytes);
                throw new StorageException($"The database could not be read back from the disk (error {answer}).");
            }
        }

        return (bytes, length);
    }

    /// <summary>Bytes of this program's own as an image that <see cref="OpenInMemory"/> takes over.</summary>
    public static (nint Bytes, long Length) ImageOf(ReadOnlySpan<byte> bytes)
    {
        var image = Allocate(bytes.Length);
        bytes.CopyTo(new Span<byte>((void*)image, bytes.Length));
        return (image, bytes.Length);
    }

    /// <summary>Memory of SQLite's own for an image, which SQLite frees as the database in memory closes.</summary>
    private static nint Allocate(long length) => sqlite3_malloc64((ulong)Math.Max(length, 1)) is var memory and not 0
        ? memory
        : throw new StorageException($"There is no memory for a copy of the database ({length} bytes).");

    /// <summary>Writes an image read by <see cref="ReadWholeFile"/> to a new file, and frees it.</summary>
    public static void WriteImage((nint Bytes, long Length) image, string file)
    {
        try
        {
            using var source = new UnmanagedMemoryStream((byte*)image.Bytes, image.Length);
            using var target = new FileStream(file, FileMode.CreateNew, FileAccess.Write);
            source.CopyTo(target);
        }
        finally
        {
            sqlite3_free(image.Bytes);
        }
    }

    /// <summary>Frees an image that nothing has taken over.</summary>
    public static void Free((nint Bytes, long Length) image) => sqlite3_free(image.Bytes);

    /// <summary>
    /// Opens bytes read by <see cref="ReadWholeFile"/> as a database of its own in memory, which can only be read, and frees
    /// them when it closes.
    /// </summary>
    public static Microsoft.Data.Sqlite.SqliteConnection OpenInMemory((nint Bytes, long Length) image)
    {
        var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=:memory:;Pooling=False");
        try
        {
            connection.Open();
        }
        catch
        {
            sqlite3_free(image.Bytes);
            connection.Dispose();
            throw;
        }

        // Refused, SQLite frees the bytes itself.
        if (sqlite3_deserialize(connection.Handle!, MainSchema, image.Bytes, image.Length, image.Length, FreeOnClose | ReadOnly)
            is var answer and not raw.SQLITE_OK)
        {
            connection.Dispose();
            throw new StorageException($"A copy of the database could not be opened in memory (error {answer}).");
        }

        return connection;
    }

    [DllImport("e_sqlite3", CallingConvention = CallingConvention.Cdecl, ExactSpelling = true)]
    private static extern int sqlite3_file_control(sqlite3 db, byte[] name, int operation, out int value);

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control", CallingConvention = CallingConvention.Cdecl,
        ExactSpelling = true)]
    private static extern int PointerOfFileControl(sqlite3 db, byte[] name, int operation, out nint value);

    [DllImport("e_sqlite3", CallingConvention = CallingConvention.Cdecl, ExactSpelling = true)]
    private static extern nint sqlite3_malloc64(ulong size);

    [DllImport("e_sqlite3", CallingConvention = CallingConvention.Cdecl, ExactSpelling = true)]
    private static extern void sqlite3_free(nint memory);

    [DllImport("e_sqlite3", CallingConvention = CallingConvention.Cdecl, ExactSpelling = true)]
    private static extern int sqlite3_deserialize(sqlite3 db, byte[] schema, nint data, long size, long bufferSize, int flags);
}
