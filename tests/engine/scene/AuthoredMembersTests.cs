/*
 * Checks which fields AuthoredMembers.Of lists for a type and which of them it calls required.
 * Base, Marked and Unmarked form a chain of subclasses that shows how far a mark on a class or on
 * a single member reaches. Typed adds nullable, collection and text cases to what it inherits from
 * Marked.
 */
namespace Orvelind.Engine.Tests;

public sealed class AuthoredMembersTests
{
    [Fact]
    public void AMarkedClassAuthorsItsOwnFieldsButNotTheCompilersNorTheOptedOutNorItsBasesNorItsSubclasses()
    {
        // The list runs from the base class down, and Held goes by its property's name, not by
        // that of its backing field.
        Assert.Equal(
            ["Base.own", "Marked.count", "Marked.mName", "Marked.target", "Marked.Held", "Unmarked.kept"],
            AuthoredMembers.Of(typeof(Unmarked)).Select(member => $"{member.Field.DeclaringType!.Name}.{member.Name}")
        );
    }

    [Theory]
    [InlineData(nameof(Marked.target), true)]
    [InlineData(nameof(Marked.Held), true)]
    [InlineData("mName", false)]
    [InlineData(nameof(Marked.count), false)]
    [InlineData(nameof(Typed.maybe), false)]
    [InlineData(nameof(Typed.words), false)]
    [InlineData(nameof(Typed.wordsToFill), true)]
    [InlineData(nameof(Typed.maybeToFill), true)]
    [InlineData(nameof(Typed.text), false)]
    [InlineData(nameof(Typed.textToFill), true)]
    public void ANonNullableReferenceOtherThanATextOrACollectionIsRequiredByItsTypeAndTheMarkSaysSoOfTheOthers(
        string name,
        bool required
    ) => Assert.Equal(required, AuthoredMembers.Of(typeof(Typed)).Single(member => member.Name == name).IsRequired);

    public class Base
    {
        [Authored]
        public int own;

        public int runTime;
    }

    [Authored]
    public class Marked : Base
    {
        public int count;
        private string mName = "";

        public Base target = new();

        [NotAuthored]
        public int spent;

        /// <summary>
        /// A mark on the property brings in its compiler-made backing field, which the mark on the
        /// class leaves out, as Plain shows.
        /// </summary>
        [Authored]
        public Base Held { get; set; } = new();

        public int Plain { get; set; }

        /// <summary>
        /// A field-like event has a hidden delegate field, which the mark on the class must not
        /// bring in.
        /// </summary>
        public event Action Changed = delegate { };

        public string Name => mName;

        public void Change() => Changed();
    }

    public sealed class Unmarked : Marked
    {
        [Authored]
        public float kept;

        public float state;
    }

    /// <summary>
    /// Marked again because the mark on a base class does not cover the fields of its subclasses.
    /// </summary>
    [Authored]
    public sealed class Typed : Marked
    {
        public Base? maybe;
        public List<Base> words = [];

        [Required]
        public List<Base> wordsToFill = [];

        [Required]
        public Base? maybeToFill;

        public string text = "";

        [Required]
        public string textToFill = "";
    }
}
