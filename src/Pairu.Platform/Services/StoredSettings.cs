using Pairu.Platform.Core;

namespace Pairu.Platform.Services;

/// <summary>The stored settings as game code reads and writes them; the host writes them out at the end of the frame.</summary>
public static class StoredSettings
{
    private static ISettings S => Engine.Current.Settings;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => S.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    public static void SetString(string key, string value) => S.SetString(key, value);

    public static bool HasKey(string key) => S.HasKey(key);

    public static void DeleteKey(string key) => S.DeleteKey(key);

    public static void DeleteAll() => S.DeleteAll();
}
