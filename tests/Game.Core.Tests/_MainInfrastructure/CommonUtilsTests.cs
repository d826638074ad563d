using _CoreServicesAndTools._MainInfrastructure;
using Engine.Input;

namespace Game.Core.Tests._MainInfrastructure;

public sealed class CommonUtilsTests
{
    sealed class FixedHitTest(bool over) : IInterfaceHitTest
    {
        public bool IsPointerOverInterface() => over;
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_when_the_installed_hit_test_says_so()
    {
        var previous = IInterfaceHitTest.Current;
        try
        {
            IInterfaceHitTest.Current = null;
            Assert.False(CommonUtils.IsPointerOverUIObject());

            IInterfaceHitTest.Current = new FixedHitTest(over: true);
            Assert.True(CommonUtils.IsPointerOverUIObject());

            IInterfaceHitTest.Current = new FixedHitTest(over: false);
            Assert.False(CommonUtils.IsPointerOverUIObject());
        }
        finally
        {
            IInterfaceHitTest.Current = previous;
        }
    }
}
