namespace Pairu.Platform.Services;

/// <summary>The persistent map of string keys to integers and strings.</summary>
public interface ISettings
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes what changed since the last flush, in one write.</summary>
    void Flush();
}
