/*
 * Takes three ids in a row from EntityExtension.GenerateSerialId and compares neighbours, because
 * earlier calls may already have moved the counter.
 */
using Korvane;

namespace Game.Tests.Core;

public sealed class EntityTests
{
    [Fact]
    public void Serial_ids_count_down_by_one_and_are_negative()
    {
        int first = EntityExtension.GenerateSerialId(null);
        int second = EntityExtension.GenerateSerialId(null);
        int third = EntityExtension.GenerateSerialId(null);

        Assert.True(first < 0);
        Assert.Equal(first - 1, second);
        Assert.Equal(second - 1, third);
    }
}
