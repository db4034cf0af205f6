/*
 * Guards the equality and hashing of DrawCommand by reflection, so that a newly added member is
 * tested without a new test. Stored lists the writable properties, Members feeds their names to
 * the theory, and With builds a default command with one property changed to the value that
 * Changed holds for its type. Two further tests match the fields against that list and compare
 * equal values held in different instances.
 */
using System.Reflection;

namespace TrinketTrail.Tests.Engine;

public sealed class DrawCommandTests
{
    /// <summary>A value of each type that a command holds, other than the type's default.</summary>
    private static readonly Dictionary<Type, object> Changed = new()
    {
        [typeof(DrawKind)] = DrawKind.Text,
        [typeof(FontWeight)] = FontWeight.ExtraBold,
        [typeof(Matrix3x2)] = Matrix3x2.CreateTranslation(1, 2),
        [typeof(Rect)] = new Rect(1, 2, 3, 4),
        [typeof(Insets)] = new Insets(1),
        [typeof(Color)] = new Color(1, 0, 0),
        [typeof(IPicture)] = new BlankPicture(),
        [typeof(float)] = 1.5f,
        [typeof(string)] = "text",
    };

    /// <summary>
    /// Properties without a setter are left out, as they can't be set through With. Init-only ones
    /// count as writable.
    /// </summary>
    private static PropertyInfo[] Stored { get; } = [.. typeof(DrawCommand).GetProperties().Where(property => property.CanWrite)];

    public static TheoryData<string> Members => [.. Stored.Select(property => property.Name)];

    /// <summary>
    /// The layers and the still screen keep a stretch of commands while they compare equal: a member left out of the comparison
    /// would keep a stale picture on the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void Commands_that_differ_in_any_member_are_not_equal(string member)
    {
        var property = typeof(DrawCommand).GetProperty(member)!;
        // A property of a type that is new to DrawCommand fails here until Changed has a value for
        // it.
        Assert.True(Changed.TryGetValue(property.PropertyType, out var value), $"No changed value for {property.PropertyType}.");

        Assert.NotEqual(new DrawCommand(), With(property, value));
        Assert.Equal(With(property, value), With(property, value));
        // NaN is not equal to itself under the == operator, so a comparison built on that would
        // never find such a command unchanged.
        if (property.PropertyType == typeof(float))
        {
            Assert.Equal(With(property, float.NaN), With(property, float.NaN));
            Assert.Equal(With(property, float.NaN).GetHashCode(), With(property, float.NaN).GetHashCode());
        }
    }

    [Fact]
    public void Every_stored_member_is_one_that_is_compared()
    {
        // Private fields are counted too, so state that no writable property exposes makes the two
        // counts differ.
        var fields = typeof(DrawCommand).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        Assert.Equal(fields.Length, Stored.Length);
    }

    [Fact]
    public void Equal_commands_that_are_not_the_same_values_compare_and_hash_alike()
    {
        var picture = new BlankPicture();
        var command = new DrawCommand { Kind = DrawKind.Text, Text = "Still", Picture = picture, Transform = Matrix3x2.CreateScale(-0f) };
        // The string is another instance with the same characters, and 0 and -0 are equal but
        // differ in their bits. Comparing references or raw bits would tell the two commands
        // apart.
        var alike = command with { Text = new string("Still".AsSpan()), Transform = Matrix3x2.CreateScale(0f) };

        Assert.Equal(command, alike);
        Assert.True(command == alike);
        Assert.Equal(command.GetHashCode(), alike.GetHashCode());
        Assert.NotEqual(command, command with { Picture = new BlankPicture() });
    }

    private static DrawCommand With(PropertyInfo property, object value)
    {
        // Held as an object so that SetValue writes into this very box. A struct variable would be
        // boxed anew for the call, and the change would be lost with the copy.
        object command = new DrawCommand();
        property.SetValue(command, value);
        return (DrawCommand)command;
    }

    private sealed class BlankPicture : IPicture
    {
        public Vector2 Size => new(1);

        public void Dispose()
        {
        }
    }
}
