in vec2 texel;
in vec4 tint;
flat in float grey;
out vec4 result;

#ifdef SLOTS
uniform sampler2D pictures[8];
flat in int slot;

vec4 look()
{
    // This version of the language cannot index samplers with a variable.
    switch (slot)
    {
        case 0: return texture(pictures[0], texel);
        case 1: return texture(pictures[1], texel);
        case 2: return texture(pictures[2], texel);
        case 3: return texture(pictures[3], texel);
        case 4: return texture(pictures[4], texel);
        case 5: return texture(pictures[5], texel);
        case 6: return texture(pictures[6], texel);
    }
    return texture(pictures[7], texel);
}
#else
uniform sampler2D picture;

vec4 look()
{
    return texture(picture, texel);
}
#endif

void main()
{
    vec4 seen = look();
    seen.rgb = mix(seen.rgb, vec3(dot(seen.rgb, vec3(0.222, 0.707, 0.071))), grey);
    result = seen * tint;
}
