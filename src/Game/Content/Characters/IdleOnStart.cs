using Quorvale.Engine;
using Quorvale.Engine.Animation;

namespace Quorvale.Game.Content.Characters;

/// <summary>Lets a model breathe while it waits for the run, instead of standing frozen in its rest pose.</summary>
public sealed class IdleOnStart : Behaviour
{
    protected override void Start()
    {
        var clips = GetComponent<ClipPlayer>();
        if (clips != null && clips.CurrentClip == null) clips.Play(CharacterClips.Idle);
    }
}
