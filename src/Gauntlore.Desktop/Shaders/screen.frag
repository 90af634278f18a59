uniform sampler2D picture;
uniform sampler2D cover;
uniform vec4 values[4];
in vec2 texel;
out vec4 result;

void main()
{
#if defined(SKY)
    // Horizon colour; zenith colour; heights of the bottom and top of the view; corners as for the scene.
    float height = smoothstep(0.0, 0.45, mix(values[2].x, values[2].y, texel.y));
    vec2 offCentre = gl_FragCoord.xy * values[3].xy + values[3].zw;
    float corner = dot(offCentre, offCentre);
    vec3 shade = 1.0 - min(corner * corner + corner * 0.25, 0.8) * vec3(0.92, 1.0, 0.8);
    result = vec4(mix(values[0].rgb, values[1].rgb, height) * shade, 1.0);
#elif defined(BRIGHT)
    // Step to a corner sample, threshold.
    vec2 step = values[0].xy;
    vec3 seen = texture(picture, texel + step).rgb + texture(picture, texel - step).rgb;
    seen = (seen + texture(picture, texel + vec2(step.x, -step.y)).rgb + texture(picture, texel - vec2(step.x, -step.y)).rgb) / 4.0;
    result = vec4(seen * smoothstep(values[0].z, 1.0, max(seen.r, max(seen.g, seen.b))), 1.0);
#elif defined(BLUR)
    vec2 step = values[0].xy;
    result = texture(picture, texel) * 0.26
        + (texture(picture, texel + step * 1.5) + texture(picture, texel - step * 1.5)) * 0.25
        + (texture(picture, texel + step * 3.5) + texture(picture, texel - step * 3.5)) * 0.12;
#elif defined(VEILED)
    // A kept picture under a veil of one colour, its premultiplied colour and what it leaves of the picture, in levels
    // of 255: rounded as blending the veil over a copy of the picture would be, so that each pixel comes out the same.
    vec3 under = floor(texture(picture, texel).rgb * 255.0 + 0.5);
    vec3 veil = floor(values[0].rgb * 255.0 + 0.5);
    result = vec4(min(veil + floor(under * values[0].a / 255.0 + 0.5), 255.0) / 255.0, 1.0);
#elif defined(PICTURED)
    // The same under a picture that lies over the whole screen: its tint premultiplied, and where the screen's corner
    // and each pixel's step lie on it.
    vec3 under = floor(texture(picture, texel).rgb * 255.0 + 0.5);
    vec4 seen = floor(texture(cover, values[1].xy + gl_FragCoord.xy * values[1].zw) * values[0] * 255.0 + 0.5);
    result = vec4(min(seen.rgb + floor(under * (255.0 - seen.a) / 255.0 + 0.5), 255.0) / 255.0, 1.0);
#else
    result = texture(picture, texel) * values[0];
#endif
}
