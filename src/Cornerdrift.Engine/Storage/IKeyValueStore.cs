namespace Cornerdrift.Engine.Storage;

/// <summary>
/// The persistent store: integers and texts by key in one flat namespace. Every write is kept at once;
/// an absent key reads as the caller's default.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    void DeleteAll();
}
