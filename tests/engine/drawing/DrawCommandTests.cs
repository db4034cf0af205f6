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

    public static TheoryData<string> Members => [.. typeof(DrawCommand).GetProperties().Select(property => property.Name)];

    /// <summary>The layers and the still screen keep a stretch of commands while they compare equal: a member left out of the comparison would keep a stale picture on the screen.</summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void Commands_that_differ_in_any_member_are_not_equal(string member)
    {
        var property = typeof(DrawCommand).GetProperty(member)!;
        Assert.True(Changed.TryGetValue(property.PropertyType, out var value), $"No changed value for {property.PropertyType}.");
        object changed = new DrawCommand();
        property.SetValue(changed, value);

        Assert.NotEqual(new DrawCommand(), (DrawCommand)changed);
        Assert.Equal((DrawCommand)changed, Copy((DrawCommand)changed));
        Assert.Equal(changed.GetHashCode(), Copy((DrawCommand)changed).GetHashCode());
    }

    [Fact]
    public void Members_compare_as_their_own_types_do()
    {
        var notANumber = new DrawCommand { FontSize = float.NaN, Text = "Still" };
        Assert.Equal(notANumber, notANumber with { Text = new string("Still".AsSpan()) });
        Assert.NotEqual(new DrawCommand { Picture = new BlankPicture() }, new DrawCommand { Picture = new BlankPicture() });
    }

    private static DrawCommand Copy(DrawCommand command)
    {
        object copy = new DrawCommand();
        foreach (var property in typeof(DrawCommand).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            property.SetValue(copy, property.GetValue(command));
        }

        return (DrawCommand)copy;
    }

    private sealed class BlankPicture : IPicture
    {
        public Vector2 Size => new(1);

        public void Dispose()
        {
        }
    }
}
