using Rickety.Engine.Storage;

namespace ProjExtension;

/// <summary>General JSON array helpers: the wrapper form { "array": […] } both ways.</summary>
public static class PEJsonHelper
{
    public static T[] getJsonArray<T>(string json)
        => JsonUtility.FromJson<Wrapper<T>>("{ \"array\": " + json + "}").array;

    /// <summary>Reads text that already is a wrapper object.</summary>
    public static T[] getJsonArrayWrapper<T>(string json) => JsonUtility.FromJson<Wrapper<T>>(json).array;

    /// <summary>The wrapper object's JSON (unlike the level helper, which gives the bare array).</summary>
    public static string arrayToJson<T>(T[] array) => JsonUtility.ToJson(new Wrapper<T> { array = array });

    /// <summary>A record holding one array.</summary>
    public class Wrapper<T>
    {
        public T[] array = [];
    }
}
