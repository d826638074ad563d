/*
 * Checks a safe that opens when the digits on its buttons match a password, tapped by hand or
 * played by SolveCodeAnimating, and that rejects passwords its buttons cannot show. The first two
 * tests use a LockPlay with a ready location; the last builds a safe on an ItemStage with a
 * recording logger. All count OnSafeUnlocked, which must come once for each time the code becomes
 * complete.
 */
using _Items;
using Engine;
using Microsoft.Extensions.Logging;

namespace Game.Play.Tests._Items;

public sealed class CodeLockTests
{
    [Fact]
    public void The_safe_opens_on_the_tap_that_completes_its_code_and_again_after_a_full_cycle()
    {
        var play = new LockPlay();
        var safe = play.Location.safe;
        var unlocks = 0;
        safe.OnSafeUnlocked.AddListener(() => unlocks++);
        // No button may start on its own digit, so each needs at least one tap; with ten digits,
        // nine are enough.
        for (var i = 0; i < 3; i++) Assert.NotEqual(LockTableLocation.Password[i], play.Button(i).CurrentNumber);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(0, unlocks);
            Assert.InRange(play.TapUntil(i, LockTableLocation.Password[i]), 1, 9);
        }

        Assert.Equal(1, unlocks);
        Assert.Equal(["3", "1", "4"], safe.btns.Select(b => b.numText!.Text));
        // Ten taps take the first digit round through 9 and 0 back to 3; only the last leaves the code matched.
        var shown = new List<string>();
        // The other two digits stay matched throughout, so the count can rise only when the first
        // one returns to 3.
        for (var tap = 0; tap < 10; tap++)
        {
            play.Host.Tap(LockTableLocation.Button(0));
            shown.Add(play.Button(0).numText!.Text);
        }
        Assert.Equal(["4", "5", "6", "7", "8", "9", "0", "1", "2", "3"], shown);
        Assert.Equal(2, unlocks);

        // A new code starts every digit off it again, and one tap still reports once.
        safe.SetUp([0, 0, 0]);
        Assert.All(safe.btns, b => Assert.NotEqual(0, b.CurrentNumber));
        play.TapUntil(0, 0);
        play.TapUntil(1, 0);
        play.TapUntil(2, 0);
        Assert.Equal(3, unlocks);
    }

    [Fact]
    public void Solving_the_safe_on_screen_taps_each_digit_up_to_its_code_and_the_taps_open_it()
    {
        var play = new LockPlay();
        var safe = play.Location.safe;
        var unlocks = 0;
        safe.OnSafeUnlocked.AddListener(() => unlocks++);

        safe.StartCoroutine(safe.SolveCodeAnimating(() => { }));
        // Allows nine steps of 0.18 s and another 0.4 s for each of the three digits, plus 0.5 s
        // to spare: 6.56 s.
        play.Host.RunFor(3 * (9 * 0.18f + 0.4f) + 0.5f);

        Assert.Equal(LockTableLocation.Password, safe.btns.Select(b => b.CurrentNumber));
        Assert.Equal(1, unlocks);
    }

    /// <summary>
    /// With 0 as its highest index the button has a single digit, so it can never be started off
    /// its code.
    /// </summary>
    sealed class OneDigitButton : ItemSafeNumBtn
    {
        public override int MaxIndexValue => 0;
    }

    /// <summary>
    /// Digits and buttons are counted from 0 in the messages: in [3, 10, 4] the 10 is digit 1.
    /// </summary>
    public static TheoryData<int[], bool, string> BadPasswords => new()
    {
        // password, one-digit buttons, what the log says
        { [3, 1], false, "2 digits for 3 buttons" },
        { [3, 1, 4, 1], false, "4 digits for 3 buttons" },
        { [3, 10, 4], false, "digit 1 is 10, outside 0..9" },
        { [-1, 1, 4], false, "digit 0 is -1, outside 0..9" },
        { [0, 0, 0], true, "button 0 shows one digit only" },
    };

    [Theory]
    [MemberData(nameof(BadPasswords))]
    public void A_password_that_does_not_fit_the_buttons_is_logged_and_leaves_the_safe_shut(int[] password, bool oneDigit, string problem)
    {
        // The logger goes in through the world, so errors logged there can be read back.
        var log = new RecordingLogger();
        var stage = new ItemStage(new World(log));
        var safe = stage.AddObject("Safe", -5).AddComponent<ItemSafeBase>();
        safe.btns = [.. Enumerable.Range(0, 3).Select(i => oneDigit
            ? (ItemSafeNumBtn)stage.Add<OneDigitButton>($"Button {i}", i)
            : stage.Add<ItemSafeNumBtn>($"Button {i}", i))];
        var unlocks = 0;
        safe.OnSafeUnlocked.AddListener(() => unlocks++);

        safe.SetUp(password);
        // Twelve rounds take a ten-digit button through more than a full cycle, so a code still in
        // force would have its chance to match.
        for (var tap = 0; tap < 12; tap++)
            foreach (var button in safe.btns) stage.Tap(button.Name);
        safe.StartCoroutine(safe.SolveCodeAnimating(() => { }));
        stage.Host.RunFor(1f);

        // A rejected password is not kept, so neither the taps nor the solving coroutine has a
        // code to complete.
        Assert.Null(safe.password);
        Assert.Equal(0, unlocks);
        Assert.Contains(log.At(LogLevel.Error), line => line.EndsWith(problem, StringComparison.Ordinal));
    }
}
