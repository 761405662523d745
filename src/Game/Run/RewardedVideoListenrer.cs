namespace Quorvale.Game.Run;

/// <summary>What a video service tells when the player has watched a rewarded video to the end.</summary>
public interface RewardedVideoListenrer
{
    void RewardedVideoComplete();
}
