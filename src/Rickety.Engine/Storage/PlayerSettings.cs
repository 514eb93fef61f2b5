namespace Rickety.Engine.Storage;

/// <summary>The running engine's stored settings, as game code reads and writes them.</summary>
public static class PlayerSettings
{
    private static StoredSettings S => EngineRuntime.Require().Settings;

    /// <summary>Whether a setting of any type is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => S.HasKey(key);

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public static float GetFloat(string key, float defaultValue = 0) => S.GetFloat(key, defaultValue);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    /// <summary>Stores an integer under <paramref name="key"/>, replacing a setting of any type there; kept in memory until <see cref="Save"/>.</summary>
    public static void SetInt(string key, int value) => S.SetInt(key, value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing a setting of any type there; kept in memory until <see cref="Save"/>.</summary>
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);

    /// <summary>Stores a string under <paramref name="key"/>, replacing a setting of any type there; kept in memory until <see cref="Save"/>.</summary>
    public static void SetString(string key, string value) => S.SetString(key, value);

    /// <summary>Removes the setting stored under <paramref name="key"/>, of whatever type.</summary>
    public static void DeleteKey(string key) => S.DeleteKey(key);

    /// <summary>Writes the settings file if anything changed.</summary>
    public static void Save() => S.Save();
}
