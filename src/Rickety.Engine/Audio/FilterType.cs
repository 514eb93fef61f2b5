namespace Rickety.Engine.Audio;

public enum FilterType
{
    None,
    LowPass,
    HighPass,
}
