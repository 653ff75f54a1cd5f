using System.Diagnostics.CodeAnalysis;

namespace FrontlineStrike.Engine.Core;

/// <summary>
/// Marks a plain record (a class or struct of configuration fields held by a component) that
/// cloning copies field by field, following links inside it like a component's own fields.
/// A record without this mark is shared by clones, and a struct without it is copied by value.
/// The annotation keeps the fields and constructors that cloning reads when the program is trimmed.
/// </summary>
[DynamicallyAccessedMembers(
    DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
    | DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors)]
public interface IConfigRecord { }
