/*
 * Plays the cove in one launch, checks what the store and the map say, then starts the game again
 * on the same folder and checks the map once more. Only the data folder links the two launches, so
 * the second map shows what was saved. Map index 0 is the cove and 1 the location after it.
 */
using static Game.Walkthrough.Tests.CovePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>The cove played as a player plays it: from the start of the game, through the map of part 2, to its end.</summary>
public sealed class MeetingPlaceWalkthrough
{
    [Fact]
    public void The_cove_is_played_from_the_map_to_its_end_and_is_still_completed_after_a_restart()
    {
        using var data = new TempFolder();
        // The block disposes the first game before the second one opens the same folder.
        using (var game = new GameLaunch(data))
        {
            FirstLaunchToMainMenu(game);
            Assert.Equal(ActiveIdle, Animation(OpenPart2(game), 0));

            var (map, allFound) = PlayCove(game);

            var store = Store(game);
            Assert.Equal(allFound, store.GetInt("location_state_MeetingPlace"));
            Assert.Equal(1, store.GetInt("location_completed_MeetingPlace"));
            Assert.Equal(1, store.GetInt("prev_las_loc_opened_Part_2"));
            game.RunInStepWithTheClock(() => Animation(map, 1) == ActiveIdle, "next location unlocked");
            Assert.Equal(CompletedIdle, Animation(map, 0));
        }

        using var again = new GameLaunch(data);
        again.RunUntilMainScene();
        var shown = OpenPart2(again);
        Assert.Equal(CompletedIdle, Animation(shown, 0));
        Assert.Equal(ActiveIdle, Animation(shown, 1));
    }
}
