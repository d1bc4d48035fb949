using Cellbreak.Engine.Core;

namespace Cellbreak.Engine.Audio;

/// <summary>The ears of the scene (on the main camera): spatial sounds fade with their distance from it.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnabled() => Engine.Audio.AddListener(this);

    protected internal override void OnDisabled() => Engine.Audio.RemoveListener(this);
}
