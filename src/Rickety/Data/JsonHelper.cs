using System.Text;
using Rickety.Engine.Storage;

namespace Rickety.Data;

/// <summary>JSON arrays for the level map format: the engine's JSON only reads and writes objects, so arrays travel in a wrapper.</summary>
public static class JsonHelper
{
    /// <summary>Turns every backslash-quote pair into a lone quote; nothing else is unescaped.</summary>
    public static string FixJson(string json) => json.Replace("\\\"", "\"", StringComparison.Ordinal);

    /// <summary>Reads a JSON array text by wrapping it as { "array": … }.</summary>
    public static T[] jsonToArray<T>(string json)
        => JsonUtility.FromJson<Wrapper<T>>("{ \"array\": " + json + "}").array;

    /// <summary>"[" + each element's JSON (with <see cref="FixJson"/>) joined by "," + "]".</summary>
    public static string arrayToJson<T>(T[] array)
    {
        var text = new StringBuilder("[");
        for (var i = 0; i < array.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append(FixJson(JsonUtility.ToJson(array[i])));
        }
        return text.Append(']').ToString();
    }

    /// <summary>A record holding one array.</summary>
    public class Wrapper<T>
    {
        public T[] array = [];
    }
}
