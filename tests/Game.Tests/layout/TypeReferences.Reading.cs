/*
 * Finds which of the assembly's own types a type names, by decoding its metadata and stepping
 * through its IL. Read collects type handles from each place a type can be named: Resolve handles
 * type tokens, ResolveMember handles method and field tokens, and the OwnTypes provider handles
 * signatures. Types of other assemblies resolve to nothing, but own types among their type
 * arguments are kept. At the end the handles become top-level names and join the shared set of
 * arrows.
 */
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using Types = System.Collections.Immutable.ImmutableArray<System.Reflection.Metadata.TypeDefinitionHandle>;

namespace Quorvane.Tests;

internal sealed partial class TypeReferences
{
    /// <summary>Adds the arrows from a type's base, interfaces, fields, signatures, attributes and code.</summary>
    private void Read(TypeDefinitionHandle handle)
    {
        // The constructor calls this for each type definition, nested ones included, so there is
        // no descent into nested types here.
        TypeDefinition type = _metadata.GetTypeDefinition(handle);
        List<TypeDefinitionHandle> used = [.. Resolve(type.BaseType), .. Attributes(type.GetCustomAttributes())];
        used.AddRange(type.GetInterfaceImplementations()
            .SelectMany(entry => Resolve(_metadata.GetInterfaceImplementation(entry).Interface)));
        foreach (FieldDefinition field in type.GetFields().Select(_metadata.GetFieldDefinition))
        {
            used.AddRange([.. field.DecodeSignature(Provider, null), .. Attributes(field.GetCustomAttributes())]);
        }

        foreach (PropertyDefinitionHandle property in type.GetProperties())
        {
            // Only the attributes are needed: a property's type also appears in the signatures of
            // its accessors, which are read as methods below.
            used.AddRange(Attributes(_metadata.GetPropertyDefinition(property).GetCustomAttributes()));
        }

        foreach (MethodDefinition method in type.GetMethods().Select(_metadata.GetMethodDefinition))
        {
            used.AddRange(Attributes(method.GetCustomAttributes()));
            used.AddRange(SignatureTypes(method.DecodeSignature(Provider, null)));
            // Abstract and extern methods have address zero and no body to read.
            if (method.RelativeVirtualAddress != 0)
            {
                used.AddRange(BodyReferences(_pe.GetMethodBody(method.RelativeVirtualAddress)));
            }
        }

        // Names are those of top-level types, so a nested type's uses count for its outer type,
        // and uses within one outer type drop out as from equals to.
        string from = NameOf(handle);
        _arrows.UnionWith(used.Select(NameOf).Where(to => to != from).Select(to => (from, to)));
    }

    /// <summary>
    /// An attribute is recorded by its constructor, whose declaring type is the attribute class.
    /// Its argument values are not decoded, so a typeof among them adds no arrow.
    /// </summary>
    private IEnumerable<TypeDefinitionHandle> Attributes(CustomAttributeHandleCollection attributes) =>
        attributes.SelectMany(attribute => ResolveMember(_metadata.GetCustomAttribute(attribute).Constructor));

    /// <summary>The own types named by the tokens of a method body's instructions and its local variables.</summary>
    private IEnumerable<TypeDefinitionHandle> BodyReferences(MethodBodyBlock body)
    {
        List<TypeDefinitionHandle> used = [];
        if (!body.LocalSignature.IsNil)
        {
            used.AddRange(_metadata.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(Provider, null)
                .SelectMany(local => local));
        }

        BlobReader il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE is the prefix of the two-byte opcodes.
            if (code == 0xFE)
            {
                // OpCode.Value is a signed short, so the key must be one too: ceq, bytes FE 01,
                // becomes 0xFE01, or -511, in both places.
                code = (short)(0xFE00 | il.ReadByte());
            }

            // Each operand must be passed over at its exact length, or its bytes would be read as
            // opcodes. InlineNone has no case because nothing follows such an opcode.
            switch (Operands[code])
            {
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                    or OperandType.InlineTok:
                    used.AddRange(ResolveMember(MetadataTokens.EntityHandle(il.ReadInt32())));
                    break;
                case OperandType.InlineSwitch:
                    // A count comes first, then that many four-byte offsets: with 3 targets, 4
                    // bytes are read and 12 skipped.
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                // These operands are four bytes long and are passed over unresolved, including the
                // signature token of a calli.
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig
                    or OperandType.InlineString or OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }

        return used;
    }

    private IEnumerable<TypeDefinitionHandle> ResolveMember(EntityHandle handle)
    {
        switch (handle.Kind)
        {
            // Only the declaring type is taken; the types in the method's own signature are
            // counted as uses of that declaring type when Read reaches it.
            case HandleKind.MethodDefinition:
                return [_metadata.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()];
            case HandleKind.FieldDefinition:
                return [_metadata.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()];
            case HandleKind.MemberReference:
                // The parent matters even for a foreign member: a call to List<Foo>.Add has the
                // constructed type List<Foo> as its parent, which yields Foo.
                MemberReference member = _metadata.GetMemberReference((MemberReferenceHandle)handle);
                IEnumerable<TypeDefinitionHandle> owner = ResolveMember(member.Parent);
                return member.GetKind() == MemberReferenceKind.Field
                    ? [.. owner, .. member.DecodeFieldSignature(Provider, null)]
                    : [.. owner, .. SignatureTypes(member.DecodeMethodSignature(Provider, null))];
            case HandleKind.MethodSpecification:
                // A call to a generic method with its type arguments: for Find<Foo>() the method
                // gives its owner and the instantiation gives Foo.
                MethodSpecification instantiation = _metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                return [.. ResolveMember(instantiation.Method),
                    .. instantiation.DecodeSignature(Provider, null).SelectMany(argument => argument)];
            default:
                return Resolve(handle);
        }
    }

    private static IEnumerable<TypeDefinitionHandle> SignatureTypes(
        MethodSignature<Types> signature) =>
        [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(parameter => parameter)];

    /// <summary>
    /// A nil handle occurs as the base type of an interface. A TypeReference points outside this
    /// assembly and falls to the empty default.
    /// </summary>
    private IEnumerable<TypeDefinitionHandle> Resolve(EntityHandle handle) => handle.IsNil ? [] : handle.Kind switch
    {
        HandleKind.TypeDefinition => [(TypeDefinitionHandle)handle],
        HandleKind.TypeSpecification =>
            _metadata.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(Provider, null),
        _ => [],
    };

    /// <summary>
    /// Climbs through the declaring types until one has none, so any depth of nesting ends at the
    /// outermost type.
    /// </summary>
    private TypeDefinitionHandle TopLevel(TypeDefinitionHandle type) =>
        _metadata.GetTypeDefinition(type).GetDeclaringType() is { IsNil: false } outer ? TopLevel(outer) : type;

    /// <summary>The full name of the type's top-level type, without the count of its type parameters.</summary>
    private string NameOf(TypeDefinitionHandle handle)
    {
        TypeDefinition type = _metadata.GetTypeDefinition(TopLevel(handle));
        // Metadata writes Pool<T> as "Pool`1"; cutting at the backtick gives "Pool", so types that
        // differ only in their number of parameters share a name.
        string name = _metadata.GetString(type.Name).Split('`')[0];
        string space = _metadata.GetString(type.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }

    /// <summary>
    /// Created on first use and then shared, which works because the provider keeps no state
    /// between signatures.
    /// </summary>
    private OwnTypes Provider => field ??= new OwnTypes();

    /// <summary>Decodes a signature into the own types it names; types of other assemblies name none.</summary>
    private sealed class OwnTypes : ISignatureTypeProvider<Types, object?>
    {
        private static readonly Types None = [];

        public Types GetPrimitiveType(PrimitiveTypeCode typeCode) => None;

        public Types GetTypeFromDefinition(
            MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];

        public Types GetTypeFromReference(
            MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => None;

        public Types GetTypeFromSpecification(
            MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public Types GetSZArrayType(Types elementType) =>
            elementType;

        public Types GetArrayType(
            Types elementType, ArrayShape shape) => elementType;

        public Types GetByReferenceType(Types elementType) =>
            elementType;

        public Types GetPointerType(Types elementType) =>
            elementType;

        public Types GetPinnedType(Types elementType) =>
            elementType;

        /// <summary>
        /// Dictionary&lt;string, Foo[]&gt; gives Foo: the foreign generic type and string add
        /// nothing, and the array has already been reduced to its element.
        /// </summary>
        public Types GetGenericInstantiation(
            Types genericType, System.Collections.Immutable.ImmutableArray<Types> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(argument => argument)];

        /// <summary>
        /// A type parameter names no type itself, so the callers can pass null as the generic
        /// context.
        /// </summary>
        public Types GetGenericMethodParameter(object? genericContext, int index) => None;

        public Types GetGenericTypeParameter(object? genericContext, int index) => None;

        /// <summary>
        /// The modifier is dropped, so a type named only as a modifier gives no arrow.
        /// </summary>
        public Types GetModifiedType(
            Types modifier, Types unmodifiedType,
            bool isRequired) => unmodifiedType;

        public Types GetFunctionPointerType(
            MethodSignature<Types> signature) => [.. SignatureTypes(signature)];
    }
}
