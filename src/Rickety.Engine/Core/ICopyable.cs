namespace Rickety.Engine;

/// <summary>
/// A field value that knows how to copy itself into a new instance of a template (an event with listeners
/// on the template's own components, say). <paramref name="remap"/> turns a reference into the template's
/// tree into the matching reference in the copy and leaves any other reference as it is.
/// </summary>
public interface ICopyable
{
    object CopyForInstance(Func<object?, object?> remap);
}
