using Cellbreak.Engine.Diagnostics;
using Cellbreak.Engine.Input;
using Cellbreak.Engine.Mathematics;

namespace Cellbreak.Engine.Services;

/// <summary>
/// The built-in rewarded video: a house advert of the studio. A load makes a placement available
/// after a short real-time delay if the fill setting finds a video (the chance is drawn from the
/// engine's random source). Show covers every scene with a full-screen overlay that counts down
/// real seconds, so it runs while the game is paused. <see cref="Completed"/> is raised when the
/// player closes an advert that was watched to its end; closing it earlier gives nothing.
/// </summary>
public sealed partial class HouseAdvertService : IRewardedVideoService, IUpdatingService
{
    private readonly Dictionary<int, float> loading = [];
    private readonly HashSet<int> ready = [];
    private readonly InputSystem input;
    private readonly EngineRandom random;
    private readonly Log log;

    public HouseAdvertService(InputSystem input, EngineRandom random, Log log)
    {
        this.input = input;
        this.random = random;
        this.log = log;
    }

    /// <summary>Whether loads find a video; "--ads-fill" sets it.</summary>
    public AdFill Fill { get; set; } = AdFill.Always;

    /// <summary>Real seconds from a load to the placement's video being ready.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    public bool IsInitialized { get; private set; }

    public bool? UserConsent { get; private set; }

    public string? TestDevice { get; private set; }

    public event Action? Completed;

    public void Initialize(bool userConsent, string? testDevice = null)
    {
        IsInitialized = true;
        UserConsent = userConsent;
        TestDevice = testDevice;
        log.Info($"Rewarded video ready (house advert), consent {(userConsent ? "given" : "refused")}.");
    }

    /// <summary>Starts fetching a video for the placement; a placement already loading or loaded is left alone.</summary>
    public void Load(int placement)
    {
        if (ready.Contains(placement) || loading.ContainsKey(placement)) return;
        loading[placement] = LoadSeconds;
    }

    public bool IsAvailable(int placement) => ready.Contains(placement);

    /// <summary>Shows the placement's video if one is ready; it is used up and must be loaded again.</summary>
    public void Show(int placement)
    {
        if (IsShowing)
        {
            log.Warning($"A rewarded video was asked for on placement {placement} while one is showing.");
            return;
        }
        if (!ready.Remove(placement))
        {
            log.Warning($"No rewarded video is loaded on placement {placement}; nothing is shown.");
            return;
        }
        BeginOverlay(placement);
    }

    public void Update(float scaledDelta, float realDelta)
    {
        UpdateLoads(realDelta);
        UpdateOverlay(realDelta);
    }

    private void UpdateLoads(float realDelta)
    {
        if (loading.Count == 0) return;
        foreach (int placement in loading.Keys.ToArray())
        {
            float left = loading[placement] - realDelta;
            if (left > 0f)
            {
                loading[placement] = left;
                continue;
            }
            loading.Remove(placement);
            if (Fills()) ready.Add(placement);
            else log.Info($"No rewarded video to fill placement {placement} (fill {Fill}).");
        }
    }

    private bool Fills() => Fill.Mode switch
    {
        AdFillMode.Always => true,
        AdFillMode.Never => false,
        _ => random.Value < Fill.Chance,
    };

    private void RaiseCompleted()
    {
        if (Completed is null) return;
        // One failing listener must not keep the reward from the others.
        foreach (var listener in Completed.GetInvocationList().Cast<Action>())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                log.Exception(e, "Rewarded video completed listener");
            }
        }
    }
}
