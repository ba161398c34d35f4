using Pairu.Platform.Services;

namespace Pairu.Desktop.Tests.Durability;

/// <summary>Settings that pass everything on and note, after every write, the mode's save when it changed.</summary>
internal sealed class RecordingSettings(ISettings inner, string mode) : ISettings
{
    private readonly List<ModeSave> saves = [ModeSave.None];

    /// <summary>Every save written, in order, starting from nothing saved.</summary>
    public IReadOnlyList<ModeSave> Saves => saves;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Flush()
    {
        inner.Flush();
        var save = ModeSave.Of(inner, mode);
        if (save != saves[^1]) saves.Add(save);
    }
}
