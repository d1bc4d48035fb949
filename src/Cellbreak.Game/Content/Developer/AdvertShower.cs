using System.Collections;
using Cellbreak.Engine.Core;
using Cellbreak.Engine.Timing;

namespace Cellbreak.Game.Content.Developer;

/// <summary>Loads a rewarded video and shows it as soon as it is ready (the house advert preview).</summary>
internal sealed class AdvertShower : Behaviour
{
    public const int Placement = 7;

    protected override void OnStart() => StartRoutine(Show());

    private IEnumerator Show()
    {
        var video = Engine.Services.RewardedVideo;
        video.Load(Placement);
        yield return Wait.Until(() => video.IsAvailable(Placement));
        video.Show(Placement);
    }
}
