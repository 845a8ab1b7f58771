/*
 * Keeps secrets as generic passwords in the macOS keychain, each found by the pair of application
 * (service) and id (account). TryStore adds an item, while Find and Remove share Open, which looks
 * the item up, copies its secret and deletes it if asked. Failures show only as a status other
 * than Success, which becomes false or null.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Duskmoot.Engine;

/// <summary>The login keychain of macOS.</summary>
internal sealed partial class MacKeychain(string application) : IKeyStore
{
    private const string Security = "/System/Library/Frameworks/Security.framework/Security";
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const int Success = 0;

    private readonly byte[] service = Encoding.UTF8.GetBytes(application);

    public bool TryStore(string id, string secret)
    {
        // The keychain takes lengths in bytes, not characters: "é" is one character but two bytes
        // in UTF-8.
        var (account, data) = (Encoding.UTF8.GetBytes(id), Encoding.UTF8.GetBytes(secret));
        // Adding does not overwrite: a second secret under the same id is refused as a duplicate
        // and gives false. SecretStore makes a new id for each secret it stores.
        return SecKeychainAddGenericPassword(0, service.Length, service, account.Length, account, data.Length, data, 0)
            == Success;
    }

    public string? Find(string id) => Open(id, remove: false);

    public void Remove(string id) => Open(id, remove: true);

    private string? Open(string id, bool remove)
    {
        var account = Encoding.UTF8.GetBytes(id);
        var status = SecKeychainFindGenericPassword(
            0,
            service.Length,
            service,
            account.Length,
            account,
            out var length,
            out var data,
            out var item
        );
        if (status != Success)
            return null;
        // A zero pointer still gives a string, because null tells the caller that nothing was
        // found. The text is copied here, before its buffer is freed.
        var secret = data == 0 ? "" : Marshal.PtrToStringUTF8(data, length);
        SecKeychainItemFreeContent(0, data);
        if (remove)
            SecKeychainItemDelete(item);
        // The look-up handed over a reference to the item, which must be held until after the
        // deletion and then released.
        CFRelease(item);
        return secret;
    }

    [LibraryImport(Security)]
    private static partial int SecKeychainAddGenericPassword(
        nint keychain,
        int serviceLength,
        ReadOnlySpan<byte> service,
        int accountLength,
        ReadOnlySpan<byte> account,
        int dataLength,
        ReadOnlySpan<byte> data,
        nint item
    );

    [LibraryImport(Security)]
    private static partial int SecKeychainFindGenericPassword(
        nint keychain,
        int serviceLength,
        ReadOnlySpan<byte> service,
        int accountLength,
        ReadOnlySpan<byte> account,
        out int dataLength,
        out nint data,
        out nint item
    );

    [LibraryImport(Security)]
    private static partial void SecKeychainItemFreeContent(nint attributes, nint data);

    [LibraryImport(Security)]
    private static partial void SecKeychainItemDelete(nint item);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint instance);
}
