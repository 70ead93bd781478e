// Compiled once for each combination of switches in use, so that a plain sprite pays for none of them.
// All colours are premultiplied.
uniform sampler2D pictures[TEXTURES];
uniform sampler2D mask;
uniform float amount;

in vec4 color;
in vec2 uv;
in float acrossBand;
flat in vec2 edge;
flat in float slot;

out vec4 result;

// A sampler can only be chosen by a constant. The slot is the same all over a triangle, so mipmaps still work.
#define TRY(n) if (slot < n + 0.5) texel = texture(pictures[n], uv); else

void main()
{
    vec4 texel;
#if TEXTURES > 1
    TRY(0)
#endif
#if TEXTURES > 2
    TRY(1) TRY(2)
#endif
#if TEXTURES > 4
    TRY(3) TRY(4) TRY(5) TRY(6)
#endif
    texel = texture(pictures[TEXTURES - 1], uv);

#if DISTANCE_FIELDS
    // The field's own derivative would vanish across thin strokes and leave small text ragged. The fade must end
    // before the field does, or a tiny glyph shows its whole quad.
    float perPixel = FIELD_SLOPE * 0.7071 * length(vec4(dFdx(uv), dFdy(uv)));
    float fade = max(min(max(edge.y, perPixel), 2.0 * edge.x), 1e-4);
    float coverage = clamp((texel.a - edge.x) / fade + 0.5, 0.0, 1.0);
    texel = edge.x > 0.0 ? vec4(coverage) : texel;
#endif

#if GRAYSCALE
    texel.rgb = mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.299, 0.587, 0.114))), amount);
#elif SHINE
    texel = vec4(texel.a * (1.0 - smoothstep(0.25, 1.0, abs(acrossBand))));
#elif HIGHLIGHT_BAND
    texel.rgb = min(texel.rgb + texel.a * amount * (1.0 - smoothstep(0.0, 1.0, abs(acrossBand))), texel.a);
#endif

    result = texel * color;

#if INSIDE_MASK
    result *= texelFetch(mask, ivec2(gl_FragCoord.xy), 0).a;
#elif OUTSIDE_MASK
    result *= 1.0 - texelFetch(mask, ivec2(gl_FragCoord.xy), 0).a;
#endif
}
