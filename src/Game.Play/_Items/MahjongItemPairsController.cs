/*
 * Listens to every tile's finished action from Start on and judges each tap in OnTileTapped, with
 * _currentMahjongItem holding the latest selected tile. A finished group is collected at once, and
 * the puzzle completes when no tile is left unselected. Skip and SkipStepByStep reach the same end
 * without taps by collecting what remains. All these paths finish in Complete, which raises its
 * event once.
 */
using System.Collections;
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Audio;
using Engine.Events;
using Engine.Routines;
using Microsoft.Extensions.Logging;

namespace _Items;

/// <summary>
/// The rules of a pair-matching puzzle: selecting every tile of one group removes the group, a
/// tile of another group resets the selection, and the puzzle is complete when every tile is gone.
/// </summary>
public class MahjongItemPairsController : Behaviour
{
    const float CollectDelay = 0.2f;

    public List<MahjongItemPairs> ItemPairs = [];
    public AudioClip? _mahjongCorrectSound;
    public AudioClip? _mahjongIncorrectSound;
    public AudioClip? _mahjongSelectSound;
    public AudioClip? _mahjongDisappearSound;
    public AudioClip? _mahjongWrongSound;
    public readonly SceneEvent OnMiniGameComplete = new();

    MahjongItem? _currentMahjongItem;
    bool isComplete;

    protected override void Start()
    {
        foreach (var group in ItemPairs)
        {
            foreach (var tile in group.Pairs)
            {
                var tapped = tile;
                var itsGroup = group;
                // The callback carries no arguments, so each handler captures its tile and group.
                // The groups must therefore be filled before Start; tiles added later are not
                // heard.
                tile.OnActionFinishedCallback += () => OnTileTapped(tapped, itsGroup);
                tile.SetSounds(_mahjongSelectSound, _mahjongDisappearSound);
            }
        }
    }

    /// <summary>Removes every tile still in play and completes the puzzle.</summary>
    public void Skip()
    {
        // Dropped first, so that no later tap is compared with a tile that is being removed.
        _currentMahjongItem = null;
        foreach (var group in ItemPairs) CollectRemaining(group);
        Complete();
    }

    /// <summary>Removes the groups still in play one after another, <paramref name="durationBetweenPairsCollect"/> apart.</summary>
    public void SkipStepByStep(float durationBetweenPairsCollect) => StartCoroutine(CollectStepByStep(durationBetweenPairsCollect));

    IEnumerator CollectStepByStep(float durationBetweenPairsCollect)
    {
        _currentMahjongItem = null;
        for (var i = 0; i < ItemPairs.Count; i++)
        {
            var group = ItemPairs[i];
            // Removed groups cost no wait. If group 1 of groups 0, 1 and 2 is already gone, group
            // 0 goes at once and group 2 after a single delay.
            if (IsRemoved(group)) continue;
            if (i > 0) yield return new WaitForSeconds(durationBetweenPairsCollect);
            // The player may have collected tiles during the wait; CollectRemaining checks each
            // tile again and skips those.
            CollectRemaining(group);
        }
        Complete();
    }

    void OnTileTapped(MahjongItem tile, MahjongItemPairs group)
    {
        // The tile flipped Clicked before this call, so false means that the tap let the tile go.
        if (!tile.Clicked)
        {
            World?.Logger.LogDebug("Return");
            _currentMahjongItem = null;
            return;
        }
        // A mismatch clears both tiles, including the one just tapped. With A1 selected, tapping
        // B1 leaves neither selected, and the next tap starts afresh.
        if (_currentMahjongItem is { } current && !group.Pairs.Contains(current))
        {
            World?.Logger.LogDebug("Reseting");
            tile.ResetClick();
            current.ResetClick();
            _currentMahjongItem = null;
            SoundManager.PlaySound(_mahjongIncorrectSound, 1f);
            return;
        }
        _currentMahjongItem = tile;
        // In a group of three, the first two taps stop here and the third goes on.
        foreach (var member in group.Pairs)
            if (!member.Clicked) return;
        // One member with CanCollect false is enough to keep the group: its selection is reset and
        // no tile is collected.
        foreach (var member in group.Pairs)
        {
            if (member.CanCollect) continue;
            foreach (var reset in group.Pairs)
            {
                reset.ResetClick();
                _currentMahjongItem?.ResetClick();
                _currentMahjongItem = null;
                SoundManager.PlaySound(_mahjongWrongSound, 1f);
            }
            return;
        }
        foreach (var member in group.Pairs) member.Collect(CollectDelay);
        _currentMahjongItem = null;
        // Checked after Collect, which leaves Clicked true, so groups removed earlier count as
        // selected too. Completion is raised as the last tiles start to leave, not when they have
        // vanished.
        if (AllSelected()) Complete();
    }

    bool AllSelected()
    {
        foreach (var group in ItemPairs)
            foreach (var tile in group.Pairs)
                if (!tile.Clicked) return false;
        return true;
    }

    // A tile already on its way out is left alone: collecting it again would raise its events twice.
    static void CollectRemaining(MahjongItemPairs group)
    {
        foreach (var tile in group.Pairs)
            if (!tile.Collected) tile.Collect(CollectDelay);
    }

    /// <summary>
    /// Looks at Collected, which is set when removal starts, so a group still shrinking counts as
    /// removed, as does an empty group.
    /// </summary>
    static bool IsRemoved(MahjongItemPairs group)
    {
        foreach (var tile in group.Pairs)
            if (!tile.Collected) return false;
        return true;
    }

    void Complete()
    {
        // A tap, Skip and the step-by-step routine can each get here, and the flag is not cleared,
        // so later calls do nothing.
        if (isComplete) return;
        isComplete = true;
        OnMiniGameComplete.Invoke();
    }
}
