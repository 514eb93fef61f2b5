namespace Rickety.Data;

/// <summary>A character's own state on its own (level and ownership); kept for stored character state.</summary>
public struct CharacterStruct
{
    public int level;
    public bool isUnlock;
}
