namespace Duskmoot.Engine;

/// <summary>The desktop's own store of passwords. It may be locked or absent at any time; no member throws.</summary>
public interface IKeyStore
{
    bool TryStore(string id, string secret);

    string? Find(string id);

    void Remove(string id);
}
