using Cellbreak.Engine.Audio;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Physics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Progress;

namespace Cellbreak.Game.Level;

/// <summary>
/// On the player's bodies: walking into a key's or an exit's trigger collects it, one target more.
/// The "KeyModel2" key also opens the grenade for good, "KeyModel3" the rifle.
/// </summary>
public sealed class CharacterPlay : Behaviour
{
    public const string KeyTag = "key";
    public const string ExitTag = "destination";

    public AudioClip? collectionSound;

    private AudioSource? audioSource;

    protected override void OnStart() => audioSource = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        bool key = obj.CompareTag(KeyTag);
        if (!key && !obj.CompareTag(ExitTag)) return;
        // Several of the body's colliders may touch it in one step; the first collects it.
        if (obj.GetComponent<BoxCollider>() is { Enabled: false }) return;

        GamePlay.targetCount++;
        if (collectionSound is not null)
        {
            if (audioSource is { IsLive: true }) audioSource.PlayOneShot(collectionSound);
            else Engine.Audio.PlayOneShot(collectionSound);
        }
        if (obj.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (obj.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        if (!key) return;
        if (obj.Name == "KeyModel2") Engine.Preferences.SetInt(PrefKeys.Grenade, 1);
        else if (obj.Name == "KeyModel3") Engine.Preferences.SetInt(PrefKeys.Riffle, 1);
        if (obj.Transform.ChildCount > 0) obj.Transform.GetChild(0).SceneObject.SetActive(false);
    }
}
