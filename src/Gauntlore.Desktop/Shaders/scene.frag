// Every colour that is written has its alpha multiplied in.
uniform vec4 frame[2];
#define TO_CENTRE frame[0] // scale and offset from a pixel to the darkened corners
#define RIM frame[1].rgb
#define TIME frame[1].w
out vec4 result;

#if defined(TOON)
uniform float opacity;
in vec4 litColor;
in vec4 shadowColor;
#else
in vec4 flatColor;
#endif
#if defined(TEXTURED)
uniform sampler2D picture;
in vec2 texel;
#endif
#if defined(WATER)
in vec4 ripple;

float wave(float x)
{
    float t = abs(fract(x) * 2.0 - 1.0);
    return t * t * (3.0 - 2.0 * t);
}
#endif

void main()
{
#if defined(TOON)
    vec3 shaded = mix(shadowColor.rgb, litColor.rgb, clamp(litColor.a * 16.0 - 2.0, 0.0, 1.0));
    result = vec4(shaded + RIM * clamp(shadowColor.a * 12.0 - 7.0, 0.0, 1.0), 1.0) * opacity;
#else
    result = flatColor;
#endif

#if defined(WATER)
    float sway = wave(ripple.x * 0.45 + TIME * 0.11);
    float crest = wave(ripple.y * 0.8 + sway * 0.35 + TIME * 0.07) * wave(ripple.x * 0.31 + ripple.y * 0.23 - TIME * 0.05);
    float surf = ripple.z * (0.75 + 0.35 * wave(ripple.z * 2.0 - TIME * 0.25 + sway * 0.3));
    float white = max(clamp(crest * 25.0 - 22.5, 0.0, 1.0) * 0.3, clamp(surf * 14.0 - 6.5, 0.0, 1.0) * 0.8);
    result.rgb = mix(result.rgb * (0.96 + 0.08 * crest), vec3(1.0), white * ripple.w);
#endif
#if defined(TEXTURED)
    result *= texture(picture, texel);
#endif

    vec2 offCentre = gl_FragCoord.xy * TO_CENTRE.xy + TO_CENTRE.zw;
    float corner = dot(offCentre, offCentre);
    result.rgb *= 1.0 - min(corner * corner + corner * 0.25, 0.8) * vec3(0.92, 1.0, 0.8);
}
