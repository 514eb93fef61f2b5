using System.Text.Json.Serialization;
using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Data;

/// <summary>
/// The roster of characters in store order: the index of a character is its store product ("character" + index).
/// The saved copy carries names, prices and flags; asset references in it are only names. After a load every
/// character takes back the shipped template and pictures of its index — the stable key — whatever the file holds.
/// </summary>
public class CharacterManifest : IJsonOnDeserializing, IJsonOnDeserialized
{
    public Character[] characters = [];

    private Lazy<CharacterAssets>[] _shippedAssets = [];

    public CharacterManifest()
    {
    }

    public CharacterManifest(Character[] characters)
    {
        this.characters = characters;
    }

    void IJsonOnDeserializing.OnDeserializing()
        => _shippedAssets = characters.Select(c => c.Assets).ToArray();

    void IJsonOnDeserialized.OnDeserialized()
    {
        for (var i = 0; i < characters.Length && i < _shippedAssets.Length; i++)
            characters[i].SetAssets(_shippedAssets[i]);
        _shippedAssets = [];
    }
}
