// Light, fog and tint are worked out for each vertex: without a graphics card it is pixels that cost.
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 normal; // w: weight of the outline
layout(location = 4) in float bone;

uniform mat4 viewProjection;
uniform mat4 model;
uniform vec4 scene[14];
uniform vec4 look[6];
#ifdef BONES
uniform vec4 bones[192];
#endif

#define EYE scene[0].xyz
#define TO_SUN scene[1].xyz
#define LIT scene[2].rgb
#define SHADOWED scene[3].rgb
#define FOG_COLOR scene[4].rgb
#define LINEAR_FOG scene[5] // start, 1 / length
#define HEIGHT_FOG scene[6] // start, density, height, 1 / height scale
#define LINE scene[7] // width at the eye, growth with distance
#define LAMPS 8 // three of: place and 1 / range, colour

#define TINT look[0]
#define FLASH look[1]
#define GREY look[2].x
#define LINE_WEIGHT look[2].y
#define FOGGED look[2].z
#define ADDED look[2].w
#define UV_OFFSET look[3].xy
#define SUCK_RANGE look[3].zw
#define SUCK_TO look[4] // place, width
#define SUCK_VIA look[5] // place, progress

#if defined(TOON)
out vec4 litColor; // a: how much it faces the sun
out vec4 shadowColor; // a: how much it turns from the eye
#else
out vec4 flatColor;
#endif
#if defined(TEXTURED)
out vec2 texel;
#endif
#if defined(WATER)
out vec4 ripple; // place on the water, foam, clearness
#endif

float fogAt(vec3 place, float away)
{
    float linear = clamp((away - LINEAR_FOG.x) * LINEAR_FOG.y, 0.0, 1.0);
    float thinning = exp(-max(place.y - HEIGHT_FOG.z, 0.0) * HEIGHT_FOG.w);
    float depth = max(away - HEIGHT_FOG.x, 0.0) * HEIGHT_FOG.y;
    return max(linear, (1.0 - exp(-depth * (1.0 + depth))) * thinning) * FOGGED;
}

vec3 lampsAt(vec3 place, vec3 facing)
{
    vec3 sum = vec3(0.0);
    for (int i = LAMPS; i < LAMPS + 6; i += 2)
    {
        vec3 toLamp = scene[i].xyz - place;
        float away = length(toLamp) + 0.001;
        float reach = max(1.0 - away * scene[i].w, 0.0);
        sum += scene[i + 1].rgb * reach * reach * (0.6 + 0.4 * dot(facing, toLamp) / away);
    }
    return sum;
}

void main()
{
#ifdef BONES
    int first = int(bone) * 3;
    mat3x4 pose = mat3x4(bones[first], bones[first + 1], bones[first + 2]);
    vec3 place = vec4(position, 1.0) * pose;
    vec3 facing = vec4(normal.xyz, 0.0) * pose;
#else
    vec3 place = (model * vec4(position, 1.0)).xyz;
    vec3 facing = mat3(model) * normal.xyz;
#endif
    facing /= length(facing) + 1e-9;

    vec4 own = color * TINT;
    own.rgb = mix(own.rgb, vec3(dot(own.rgb, vec3(0.3, 0.59, 0.11))), GREY);

#ifdef SIPHON
    // The nearer parts leave first, swing past the twister and narrow into the sucker.
    float behind = clamp((distance(place, SUCK_TO.xyz) - SUCK_RANGE.x) / max(SUCK_RANGE.y - SUCK_RANGE.x, 0.01), 0.0, 1.0);
    float gone = clamp(SUCK_VIA.w * (1.0 + SUCK_TO.w) - behind * SUCK_TO.w, 0.0, 1.0);
    place = mix(mix(place, SUCK_VIA.xyz, gone), mix(SUCK_VIA.xyz, SUCK_TO.xyz, gone), gone);
    own = vec4(mix(own.rgb, TINT.rgb, 0.6), TINT.a * (1.0 - gone * gone) * 0.7);
#endif

    float away = distance(EYE, place);
    float fog = fogAt(place, away);

#if defined(TOON)
    float sun = dot(facing, TO_SUN);
    vec3 lamps = lampsAt(place, facing);
    vec3 lit = own.rgb * mix(vec3(1.0), LIT * (0.84 + 0.2 * sun) + lamps, color.a);
    vec3 shadowed = own.rgb * mix(vec3(1.0), SHADOWED * (1.0 + 0.12 * facing.y + 0.12 * sun) + lamps, color.a);
    float rim = (1.0 - dot(facing, (EYE - place) / away)) * (0.85 + 0.2 * facing.y) * step(0.01, normal.w);
    fog *= 0.4 + 0.6 * color.a;
    litColor = vec4(mix(mix(lit, FLASH.rgb, FLASH.a), FOG_COLOR, fog), sun);
    shadowColor = vec4(mix(mix(shadowed, FLASH.rgb, FLASH.a), FOG_COLOR, fog), rim * (1.0 - fog));
#elif defined(HULL)
    // As wide on screen near and far, up to the distance from which lines would swamp what they draw.
    place += facing * normal.w * LINE_WEIGHT * (LINE.x + LINE.y * min(away, 20.0));
    vec3 ink = mix(own.rgb * 0.4, vec3(0.08, 0.05, 0.12), clamp(normal.w * normal.w, 0.0, 1.0));
    flatColor = vec4(mix(ink, FOG_COLOR, fog), 1.0) * TINT.a;
#elif defined(WATER)
    flatColor = vec4(mix(own.rgb * (LIT + lampsAt(place, facing)), FOG_COLOR, fog), 1.0);
    ripple = vec4(place.xz + UV_OFFSET, 1.0 - color.a, (1.0 - fog) * LIT.g);
#else
    // Light that is added fades out in fog, where paint takes the fog's colour.
    vec3 paint = mix(mix(own.rgb, FLASH.rgb, FLASH.a), FOG_COLOR * (1.0 - ADDED), fog);
    flatColor = vec4(paint * own.a, own.a * (1.0 - ADDED));
#endif

#ifdef TEXTURED
    texel = uv + UV_OFFSET;
#endif
    gl_Position = viewProjection * vec4(place, 1.0);
}
