/*
 * Checks that NotifyChanged raises Changed on the node itself and then on its parent, but not on
 * its child, with two nodes logging to one list.
 */
using Echora;

namespace Ombrix.Core.Tests.Replication;

public sealed class MonitoredTreeTests
{
    [Fact]
    public void A_notice_climbs_to_the_root_and_never_descends()
    {
        var heard = new List<string>();
        var root = new Node(null);
        var child = new Node(root);
        root.Changed += () => heard.Add("root");
        child.Changed += () => heard.Add("child");

        child.NotifyChanged();
        root.NotifyChanged();
        Assert.Equal(["child", "root", "root"], heard);
    }

    sealed class Node(IMonitoredTree? parent) : AbstractMonitoredTree(parent);
}
