using System.Diagnostics.CodeAnalysis;

namespace LetterTown.Engine.Audio;

/// <summary>Makes or loads the clip of a name; the host registers one with the <see cref="AudioSystem"/>.</summary>
public interface IClipSource
{
    bool TryLoad(string name, [NotNullWhen(true)] out AudioClip? clip);
}
