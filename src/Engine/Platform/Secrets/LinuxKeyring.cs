/*
 * Keeps secrets in the desktop keyring by calling libsecret's blocking functions. Each item is
 * marked by a single attribute, with the application as its name and the id as its value, and is
 * found again by that pair. TryStore, Find and Remove pass their native call to Call, which builds
 * the attribute table, cancels the operation when the time is up and frees the native memory
 * afterwards.
 */
using System.Runtime.InteropServices;

namespace Duskmoot.Engine;

/// <summary>The Secret Service of a Linux desktop (GNOME Keyring, KWallet), through libsecret.</summary>
internal sealed partial class LinuxKeyring(string application) : IKeyStore
{
    private const string LibSecret = "libsecret-1.so.0";
    private const string LibGLib = "libglib-2.0.so.0";
    private const string LibGio = "libgio-2.0.so.0";
    private const string LibGObject = "libgobject-2.0.so.0";

    // Long enough to type the password of a locked keyring.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Without a session bus the service cannot be reached, even where the library is installed. A
    /// locked keyring still counts as present.
    /// </summary>
    public static bool IsPresent =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))
        && NativeLibrary.TryLoad(LibSecret, out _);

    /// <summary>
    /// The error argument is 0, so a failure or a cancelled prompt shows only as a zero result,
    /// which becomes false.
    /// </summary>
    public bool TryStore(string id, string secret) =>
        Call(id, (item, cancel) => secret_password_storev_sync(0, item, 0, application, secret, cancel, 0) != 0);

    public string? Find(string id)
    {
        // A missing item, a failure and a cancelled look-up all give a zero pointer. That becomes
        // a null string, and freeing it does nothing, so no case of its own is needed.
        var password = Call(id, (item, cancel) => secret_password_lookupv_sync(0, item, cancel, 0));
        var secret = Marshal.PtrToStringUTF8(password);
        secret_password_free(password);
        return secret;
    }

    public void Remove(string id) => Call(id, (item, cancel) => secret_password_clearv_sync(0, item, cancel, 0));

    /// <summary>Runs an operation with the item's attribute table and a handle that cancels it in time.</summary>
    private T Call<T>(string id, Func<nint, nint, T> operation)
    {
        // The table stores these pointers without copying the text, so both strings must outlive
        // the operation. It is made without destroy functions, which leaves freeing them to the
        // end of this method.
        var (name, value) = (Marshal.StringToCoTaskMemUTF8(application), Marshal.StringToCoTaskMemUTF8(id));
        var glib = NativeLibrary.Load(LibGLib);
        // These two compare keys by their text. Comparing addresses would miss a key that the
        // library looks up through a pointer of its own.
        var item = g_hash_table_new(
            NativeLibrary.GetExport(glib, "g_str_hash"),
            NativeLibrary.GetExport(glib, "g_str_equal")
        );
        var cancel = g_cancellable_new();
        try
        {
            g_hash_table_insert(item, name, value);
            using var deadline = new CancellationTokenSource(Patience);
            // Disposed of before the finally block runs, and disposing waits for a callback in
            // progress, so the cancellable is not released while the timer's thread is still using
            // it.
            using var watch = deadline.Token.Register(() => g_cancellable_cancel(cancel));
            return operation(item, cancel);
        }
        finally
        {
            g_object_unref(cancel);
            g_hash_table_unref(item);
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(value);
        }
    }

    [LibraryImport(LibSecret, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int secret_password_storev_sync(
        nint schema,
        nint attributes,
        nint collection,
        string label,
        string password,
        nint cancellable,
        nint error
    );

    [LibraryImport(LibSecret)]
    private static partial nint secret_password_lookupv_sync(
        nint schema,
        nint attributes,
        nint cancellable,
        nint error
    );

    [LibraryImport(LibSecret)]
    private static partial int secret_password_clearv_sync(nint schema, nint attributes, nint cancellable, nint error);

    [LibraryImport(LibSecret)]
    private static partial void secret_password_free(nint password);

    [LibraryImport(LibGLib)]
    private static partial nint g_hash_table_new(nint hash, nint equal);

    [LibraryImport(LibGLib)]
    private static partial void g_hash_table_insert(nint table, nint key, nint value);

    [LibraryImport(LibGLib)]
    private static partial void g_hash_table_unref(nint table);

    [LibraryImport(LibGio)]
    private static partial nint g_cancellable_new();

    [LibraryImport(LibGio)]
    private static partial void g_cancellable_cancel(nint cancellable);

    [LibraryImport(LibGObject)]
    private static partial void g_object_unref(nint instance);
}
