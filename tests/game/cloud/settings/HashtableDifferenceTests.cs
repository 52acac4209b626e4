/*
 * Checks how two settings tables are reduced to a set of changed paths and a set of removed ones.
 * Cases are JSON with single quotes, which Table and Text turn into double quotes and back, so
 * that results compare as plain text.
 */
using CorvaneModules.JSON;
using CorvaneModules.UserSettings;

namespace Orvelind.Game.Tests;

public sealed class HashtableDifferenceTests
{
    /// <summary>
    /// A key that itself holds a dot, such as com.pack, gets no path of its own: the whole table
    /// around it is set.
    /// </summary>
    [Theory]
    [InlineData("{'a':{'b':1},'c':['x'],'d':null}", "{'a':{'b':'1'},'c':['x'],'d':null}", "{}", "{}")]
    [InlineData("{'a':{'b':1}}", "{'a':{'c':2},'d':null}", "{'r.a.c':2,'r.d':null}", "{'r.a.b':true}")]
    [InlineData("{'a':{'b':1},'c':2}", "{'a':5,'c':{'d':1}}", "{'r.a':5,'r.c':{'d':1}}", "{}")]
    [InlineData("{'a':['x','y']}", "{'a':['x','z']}", "{'r.a':['x','z']}", "{}")]
    [InlineData("{'a':{'com.pack':1}}", "{'a':{'com.pack':2}}", "{'r.a':{'com.pack':2}}", "{}")]
    [InlineData("{'a':{'com.pack':1}}", "{'a':{'com.pack':1}}", "{}", "{}")]
    public void DifferencesBecomePaths(string current, string next, string expectedSet, string expectedUnset)
    {
        Hashtable set = [],
            unset = [];

        HashtableDifference.CollectDiffPaths(Table(current), Table(next), "r.", set, unset);

        Assert.Equal((expectedSet, expectedUnset), (Text(set), Text(unset)));
        Assert.Equal(set.Count + unset.Count > 0, HashtableDifference.AnyDifference(Table(current), Table(next)));
    }

    private static Hashtable Table(string text) => JsonText.ParseTable(text.Replace('\'', '"'))!;

    private static string Text(Hashtable table) => JsonText.Write(table).Replace('"', '\'');
}
