namespace Rickety.Engine;

/// <summary>
/// A field value that knows how to copy itself into a new instance of a template (an event with listeners
/// on the template's own components, say).
/// </summary>
public interface ICopyable
{
    /// <summary>Returns this value's copy for a new instance of the template.</summary>
    /// <param name="remap">Turns a reference into the template's tree into the matching reference in the copy and leaves any other reference as it is.</param>
    object CopyForInstance(Func<object?, object?> remap);
}
