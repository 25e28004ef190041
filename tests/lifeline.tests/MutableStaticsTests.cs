/*
 * Searches the assemblies of Engine and GameData by reflection for static fields that can still be
 * written, and fails on those declared outside ProcessWide. A second test pins the names
 * ProcessWide itself may hold, and a third tries the search on the nested Sample class.
 */
using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Tests;

/// <summary>Every mutable static of the engine and the game is one of the few the process shares on purpose.</summary>
public sealed class MutableStaticsTests
{
    [Fact]
    public void No_mutable_static_lives_outside_the_process_wide_registry()
    {
        // The declaring type must be ProcessWide itself; a field in a type nested inside it would
        // count as a stray.
        var strays = MutableStatics.In(typeof(Engine).Assembly)
            .Concat(MutableStatics.In(typeof(GameData).Assembly))
            .Where(field => field.DeclaringType != typeof(ProcessWide))
            .Select(MutableStatics.Describe);

        Assert.Empty(strays);
    }

    [Fact]
    public void The_registry_itself_holds_only_the_collider_ids()
    {
        // Another writable static in ProcessWide fails here until its name is added; readonly ones
        // do not show up.
        var names = MutableStatics.In(typeof(Engine).Assembly).Where(f => f.DeclaringType == typeof(ProcessWide)).Select(f => f.Name);

        Assert.Equal(new[] { "LastColliderId" }, names);
    }

    [Fact]
    public void The_search_finds_fields_auto_properties_events_and_thread_statics_but_not_constants_or_readonly_fields()
    {
        var found = MutableStatics.In(typeof(MutableStaticsTests).Assembly)
            .Where(f => f.DeclaringType == typeof(Sample))
            .Select(f => f.Name)
            .Order();

        // The auto-property appears under the name of its backing field, the event under its own.
        Assert.Equal(new[] { "<Property>k__BackingField", "Changed", "Field", "PerThread" }, found);
    }

#pragma warning disable CS0649, CS0067 // written by no one: they are here to be found
    private static class Sample
    {
        public const int Constant = 1;
        public static readonly int[] Table = { 1 };
        public static int Field;
        [ThreadStatic] public static int PerThread;
        public static int Property { get; set; }
        public static event Action? Changed;
    }
#pragma warning restore CS0649, CS0067
}
